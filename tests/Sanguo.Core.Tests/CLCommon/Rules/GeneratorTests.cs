/*
 * Pins down how generals, names and the starting roster are built from random draws. Tests install
 * a ScriptedRandom with the exact numbers, append more with Then, call the rule in CLCommMethod
 * and compare the general it returns. AssertUsedUp catches a draw that is no longer made, and
 * random.Log shows the range asked for at each draw. Adding, dropping or reordering a draw in the
 * rules shifts the numbers after it, so these scripts must change along with it.
 */
using Sanguo.TestSupport;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>The generator's draws, scripted one by one in the order the rules make them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GeneratorTests
{
    // Name draws: given name, surname, then (second generator) the 1 … 99 roll for a second character.
    private static readonly int[] NameZhaoChen = { 0, 0, 80 };

    /// <summary>
    /// The product is cut off, not rounded: 99 × 0.7 = 69.3 gives 69, and 25 × 0.7 = 17.5 gives 17.
    /// </summary>
    [Theory]
    [InlineData(90, 63)]
    [InlineData(99, 69)]
    [InlineData(25, 17)]
    [InlineData(59, 41)]
    public void AWuGeneralsIntelligenceIsSevenTenthsOfItsDraw(int e, int zhili)
    {
        // Kind 2 draws leadership 30, strength 80, stamina offset 5 and then intelligence. Stamina
        // is strength plus offset, 80 + 5 = 85. Neither ability reaches 90, so no skill is drawn
        // and the name draws follow at once.
        using var random = ScriptedRandom.Install(30, 80, 5, e).Then(NameZhaoChen);
        var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, 2);
        random.AssertUsedUp();
        Assert.Equal(("2", "赵辰", 80, zhili, 85, 30, 0), (g.leixing, g.name, g.wuli, g.zhili, g.tili, g.tongshuai, g.wujiangji));
    }

    /// <summary>
    /// The expected lower bound equals 10 plus half the leadership, rounded down: 99 gives 49 + 10
    /// = 59, while 30 and 31 both give 25.
    /// </summary>
    [Theory]
    [InlineData(99, 59)]
    [InlineData(30, 25)]
    [InlineData(31, 25)]
    [InlineData(70, 45)]
    public void TheOtherAbilitiesRiseWithLeadership(int a, int lo)
    {
        // The abilities are drawn at their lower bound, the smallest value the script may supply.
        // With a bound of at most 59 no skill draw comes between these and the name.
        using var random = ScriptedRandom.Install(a, lo, 0, lo).Then(NameZhaoChen);
        CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, 3);
        Assert.Equal(new[] { (30, 99), (lo, 99), (-10, 10), (lo, 99) }, random.Log.Take(4).Select(d => (d.Min, d.Max)));
    }

    /// <summary>
    /// Kinds 2 and 3 draw strength, offset, intelligence; kind 1 draws intelligence first, then
    /// strength and offset. Stamina stops at 99, as 95 + 10 shows. A skill is drawn only when a
    /// final ability reaches 90 (89 draws none), and a final 99 turns it into 12. In the row with
    /// 92 and 99, the strength draw 99 becomes 69, so the drawn skill 6 stands.
    /// </summary>
    [Theory]
    // kind, draws after leadership 60, expected strength, intelligence, stamina, skill
    [InlineData(3, new[] { 95, 10, 50, 4 }, 95, 50, 99, 4)]
    [InlineData(3, new[] { 40, -10, 45 }, 40, 45, 30, 0)]
    [InlineData(3, new[] { 41, -10, 89 }, 41, 89, 31, 0)]
    [InlineData(3, new[] { 99, 0, 50, 3 }, 99, 50, 99, 12)]
    [InlineData(3, new[] { 50, 0, 90, 11 }, 50, 90, 50, 11)]
    [InlineData(2, new[] { 99, -5, 60, 1 }, 99, 42, 94, 12)]
    [InlineData(1, new[] { 99, 50, 0, 6 }, 35, 99, 35, 12)]
    [InlineData(1, new[] { 92, 99, 10, 6 }, 69, 92, 79, 6)]
    [InlineData(0, new int[0], 0, 0, 30, 0)]
    public void AbilitiesStaminaAndSkillFollowTheDraws(int kind, int[] draws, int wuli, int zhili, int tili, int skill)
    {
        using var random = ScriptedRandom.Install(60).Then(draws).Then(NameZhaoChen);
        var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, kind);
        random.AssertUsedUp();
        Assert.Equal((wuli, zhili, tili, 60, skill, kind.ToString()), (g.wuli, g.zhili, g.tili, g.tongshuai, g.wujiangji, g.leixing));
        Assert.Equal(("", 0, ""), (g.id, g.bingli, g.yanse));
    }

    /// <summary>
    /// The first number picks the given character and the second the surname, although the surname
    /// is written first. A roll of 80 ends the name; 81 asks for one more given character. 409 and
    /// 528 are the highest indexes allowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 80 }, "赵辰")]
    [InlineData(new[] { 409, 528, 81, 409 }, "褚师卫卫")]
    [InlineData(new[] { 100, 501, 99, 0 }, "西门雪辰")]
    [InlineData(new[] { 1, 442, 1 }, "万俟逸")]
    public void ANameIsASurnameAndOneOrTwoGivenCharacters(int[] draws, string name)
    {
        using var random = ScriptedRandom.Install(draws);
        Assert.Equal(name, CLCommMethod.GetNameByRandom());
        random.AssertUsedUp();
        Assert.Equal(2, random.GeneratorsCreated);
        Assert.Equal(new[] { (0, 409), (0, 528), (1, 99) }, random.Log.Take(3).Select(d => (d.Min, d.Max)));
    }

    [Fact]
    public void TheStartingRosterDrawsKindGeneralAndTroopTypePerGeneral()
    {
        var map = new List<Model.CLCityModel> { Fixtures.City(7, "Grey", 3), Fixtures.City(8, "Blue", 1) };
        // Kind 2, leadership 50, strength 70, offset 0, intelligence 60 (stored as 42), the name,
        // then troop type 4. The script holds one general only, so the Grey city must not draw.
        using var random = ScriptedRandom.Install(2, 50, 70, 0, 60).Then(NameZhaoChen).Then(4);
        var g = Assert.Single(CLCommMethod.InitJiangLingListForFristRecord(map, Fixtures.Scenario(date: "208年3月"), "2", "Red"));
        random.AssertUsedUp();
        // Entry 1 is the leadership draw, after the kind. Difficulty "2" raises its lower bound to
        // 50 for the computer's Blue city.
        Assert.Equal((50, 99), (random.Log[1].Min, random.Log[1].Max));
        Assert.Matches("^[0-9a-f]{32}$", g.id);
        Assert.Equal(("2", "赵辰", 70, 42, 70, 50), (g.leixing, g.name, g.wuli, g.zhili, g.tili, g.tongshuai));
        Assert.Equal(("Blue", 8, 1000, "正常", "208年3月", "", "弓箭"), (g.yanse, g.suozaicity, g.bingli, g.zhuangtai, g.chushanshijian, g.siwangshijian, g.bingzhong));
        Assert.Equal(("", ""), (g.zhenxingweizhi, g.zhenxingzhiwu));
    }

    [Theory]
    [InlineData("1", 30)]
    [InlineData("2", 50)]
    [InlineData("3", 70)]
    [InlineData("9", 30)] // the roster's quality table names only "2" and "3"
    public void ComputerCitiesGetBetterGeneralsOnHarderDifficulties_ThePlayerNever(string nandu, int computerLow)
    {
        using var random = ScriptedRandom.Install();
        // With no script, each draw returns its minimum, so a general's leadership directly shows
        // the lower bound used for its city.
        random.WhenEmpty = (min, _) => min;
        var roster = CLCommMethod.InitJiangLingListForFristRecord(Fixtures.SixCities(), Fixtures.Scenario(), nandu, "Red");
        // The repeated ids are the number of generals per city; city 5 gets none.
        Assert.Equal(new[] { 1, 1, 1, 2, 2, 3, 3, 4, 6 }, roster.Select(g => g.suozaicity));
        Assert.All(roster, g => Assert.Equal(g.yanse == "Red" ? 30 : computerLow, g.tongshuai));
        Assert.Equal(roster.Count, roster.Select(g => g.id).Distinct().Count());
    }

    /// <summary>
    /// Skill 12 replaces the drawn skill when strength or intelligence is 99. The last row has 99
    /// only in stamina and leadership, so its drawn 7 is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99, 90, 95, 91, 5, 3 }, "术士", 12)]
    [InlineData(new[] { 90, 99, 90, 90, 0, 11 }, "刺客", 12)]
    [InlineData(new[] { 98, 98, 99, 99, 2, 7 }, "重甲", 7)]
    public void TheVideoGeneralIsStrongEverywhere(int[] draws, string bingzhong, int skill)
    {
        // Here the name is drawn before the abilities, the reverse of the ordinary generator,
        // hence Skip(3) when the ranges are checked.
        using var random = ScriptedRandom.Install(NameZhaoChen).Then(draws);
        var g = CLCommMethod.GetADJiangLing(12);
        random.AssertUsedUp();
        Assert.Equal(new[] { (90, 99), (90, 99), (90, 99), (90, 99), (0, 5), (1, 11) }, random.Log.Skip(3).Select(d => (d.Min, d.Max)));
        Assert.Equal((draws[0], draws[1], draws[2], draws[3], bingzhong, skill), (g.wuli, g.zhili, g.tili, g.tongshuai, g.bingzhong, g.wujiangji));
        Assert.Equal(("3", "赵辰", 12, 1000, "正常", "", "", ""), (g.leixing, g.name, g.suozaicity, g.bingli, g.zhuangtai, g.chushanshijian, g.siwangshijian, g.yanse));
        Assert.Matches("^[0-9a-f]{32}$", g.id);
    }

    [Fact]
    public void AScriptedDrawOutsideItsRangeFailsLoudly()
    {
        // 29 is one below the lowest leadership that quality 30 allows. Without this check a wrong
        // script could pass unnoticed through the other tests.
        using var random = ScriptedRandom.Install(29);
        random.FailuresExpected = true;
        var e = Assert.ThrowsAny<Exception>(() => CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, 1));
        Assert.Contains("outside Range(30, 99)", e.Message);
    }
}
