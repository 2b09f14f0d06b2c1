/*
 * Covers what happens when a month closes, from the clock that triggers it to the growth of the
 * computer's cities. MonthEnd stamps the next date, pays the player's income, refreshes the map
 * view and only then runs MonthAiForCity, which grows, refills and recruits. Tests lay out cities
 * and generals with Town and Stationed, script the draws, run a step and read the state back from
 * the store. For a city below its ceilings the draws are three growth amounts and then a
 * recruiting roll, followed by the NewGeneral draws if someone joins.
 */
using Sanguo.TestSupport;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>The month clock, the date step, the player's income and the computer cities' growth.</summary>
public sealed class MonthCycleTests : CampaignTestBase
{
    // A new general: kind 2, leadership 50, strength 50, stamina offset 0, intelligence draw 50, the name
    // draws (赵辰, no second character), troop type 4 (弓箭).
    private static readonly int[] NewGeneral = { 2, 50, 50, 0, 50, 0, 0, 80, 4 };

    private static CLCityModel Town(int id, string yanse, int shangye = 500, int nongye = 500, int chengfang = 50)
    {
        // Both search counters start above zero, so a test can tell a reset to 0 from a city that
        // was passed over.
        var c = Fixtures.City(id, yanse);
        (c.shangye, c.nongye, c.chengfang, c.tansuo, c.baoshitansuo) = (shangye, nongye, chengfang, 3, 2);
        return c;
    }

    /// <summary>
    /// The city id is part of each general's id, so groups stationed in different cities can be
    /// joined without duplicate ids.
    /// </summary>
    private static CLJiangLingModel[] Stationed(string yanse, int city, int count, int bingli = 1000, string prefix = "g") =>
        Enumerable.Range(1, count).Select(i => General($"{prefix}{city}-{i}", yanse, city, bingli)).ToArray();

    /// <summary>
    /// Month 13 also rolls over to January of the next year. A text without a month, or an empty
    /// one, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("208年12月", "209年1月")]
    [InlineData("220年3月", "220年4月")]
    [InlineData("197年8月", "197年9月")]
    [InlineData("199年13月", "200年1月")]
    [InlineData("198年", "198年")]
    [InlineData("", "")]
    public void TheDateAdvancesOneMonthAndTheYearAfterDecember(string date, string next) =>
        Assert.Equal(next, CLCommMethod.GetNextYouXiShiJian(date));

    [Fact]
    public void MonthEndStampsTheDatePaysTheIncomeAndRefreshesTheTopBarBeforeTheComputerGrows()
    {
        Record(date: "208年12月", yinliang: 5, liangshi: 7);
        // Income is twice the sum over the player's cities: silver 5 + 2 × (100 + 250) = 705 and
        // grain 7 + 2 × (40 + 60) = 207. Red's city has 500 of both and would show if it were
        // counted.
        Cities(Town(1, Self, shangye: 100, nongye: 40), Town(2, Self, shangye: 250, nongye: 60), Town(3, "Red"));
        Generals(Stationed("Red", 3, 1));
        var view = OpenMap();
        var seen = new List<string>();
        // Captures the stored state at the moment of each view call. City 3 still has 500 farming
        // in those entries, which proves that the refresh comes before the computer's growth.
        view.Observe = name =>
        {
            var r = CLCommMethod.GetCurrentRecord()!;
            seen.Add($"{name} {r.youxishijian} {r.yinliang} {r.liangshi} {City(3).nongye}");
        };
        // Three growth draws for city 3, then a recruiting roll of 0 that lets nobody join.
        using (var random = ScriptedRandom.Install(3, 3, 3, 0))
        {
            CLCommMethod.MonthEnd();
            random.AssertUsedUp();
        }

        Assert.Equal(new[]
        {
            "InitTopView 209年1月 705 207 500", "InitShiJianSlider 209年1月 705 207 500", "NextYueTopShanShuo 209年1月 705 207 500",
        }, seen);
        Assert.Equal((503, "2026-12-23 09:05:07"), (City(3).nongye, CLCommMethod.GetCurrentRecord()!.shijian));
    }

    [Fact]
    public void TheClockClosesAtMostOneMonthPerFrameAndTheSliderNeverShowsLessThanOne()
    {
        Cities(Town(1, Self));
        var clock = new CLMonthClock();
        // A month lasts 30 on this clock and the slider shows what is left: 30 - 20 = 10. After
        // another 9.9 only 0.1 is left, but the slider stops at 1.
        Assert.False(clock.UpdateRiQi(20f));
        Assert.Equal(10f, clock.shijianSliderValue);
        Assert.False(clock.UpdateRiQi(9.9f));
        Assert.Equal(1f, clock.shijianSliderValue);
        Assert.Equal("208年12月", CLCommMethod.GetCurrentRecord()!.youxishijian);

        // The count would stand at 129.9, enough for four months, yet one closes and the surplus
        // is dropped. The next month therefore needs a full 30 again, here 29 + 1.
        Assert.True(clock.UpdateRiQi(100f));
        Assert.Equal(0f, clock.riqijishi);
        Assert.Equal("209年1月", CLCommMethod.GetCurrentRecord()!.youxishijian);
        Assert.False(clock.UpdateRiQi(29f));
        Assert.True(clock.UpdateRiQi(1f));
        Assert.Equal("209年2月", CLCommMethod.GetCurrentRecord()!.youxishijian);
    }

    /// <summary>
    /// Draws go to farming, trade and defence in that order, and a field already at its ceiling
    /// takes none. In the second row only trade draws: 998 + 3 is cut to 999. Values above the
    /// ceiling, such as 1200 or 100, are brought down to 999 and 99.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 50, new[] { 3, 4, 5 }, 503, 504, 55)]
    [InlineData(999, 998, 99, new[] { 3 }, 999, 999, 99)]
    [InlineData(998, 997, 98, new[] { 5, 4, 5 }, 999, 999, 99)]
    [InlineData(1200, 999, 100, new int[0], 999, 999, 99)]
    public void ComputerEconomiesGrowByThreeToFiveUnderTheirCeilings(int nongye, int shangye, int chengfang, int[] draws,
        int n, int s, int c)
    {
        // Town takes trade before farming, the opposite of this test's parameter order.
        Cities(Town(3, "Red", shangye, nongye, chengfang));
        // The appended 0 is the recruiting roll, which is made even when no growth draw is needed.
        using (var random = ScriptedRandom.Install(draws.Append(0).ToArray()))
        {
            CLCommMethod.MonthAiForCity("3");
            random.AssertUsedUp();
        }
        var city = City(3);
        Assert.Equal((n, s, c, 0, 0), (city.nongye, city.shangye, city.chengfang, city.tansuo, city.baoshitansuo));
    }

    /// <summary>
    /// Difficulty "1" adds 300 and "2" adds 500, both stopping at 1000, so 800 becomes 1000 and 400
    /// becomes 900. "3" and an unknown value set 1000 outright, which even lowers 1200.
    /// </summary>
    [Theory]
    [InlineData("1", 800, 1000)]
    [InlineData("1", 500, 800)]
    [InlineData("2", 400, 900)]
    [InlineData("2", 600, 1000)]
    [InlineData("3", 1200, 1000)]
    [InlineData("3", 0, 1000)]
    [InlineData("", 10, 1000)]
    public void EveryoneInAComputerCityIsRefilledByDifficulty(string nandu, int before, int after)
    {
        Cities(Town(1, Self), Town(3, "Red"));
        Generals(General("red", "Red", 3, before), General("guest", "Blue", 3, before), General("own", Self, 1, before));
        using (ScriptedRandom.Install(3, 3, 3, 0))
            CLCommMethod.MonthAiForCity(nandu);
        // The Blue guest is refilled along with Red's own general because the city decides, not
        // the general's colour. The player's general keeps his troops.
        Assert.Equal((after, after, before), (Gen("red")!.bingli, Gen("guest")!.bingli, Gen("own")!.bingli));
    }

    /// <summary>
    /// The roll must be greater than the threshold, not equal to it. For up to 7, 8 to 9 and 10 to
    /// 11 generals the thresholds are 80, 90, 97 on "1", 70, 85, 95 on "2" and 60, 80, 90 on "3".
    /// With 12 generals even a 99 adds nobody, and "x" behaves like "3".
    /// </summary>
    [Theory]
    [InlineData("1", 7, 80, false)]
    [InlineData("1", 7, 81, true)]
    [InlineData("1", 8, 90, false)]
    [InlineData("1", 9, 91, true)]
    [InlineData("1", 10, 97, false)]
    [InlineData("1", 11, 98, true)]
    [InlineData("2", 0, 70, false)]
    [InlineData("2", 7, 71, true)]
    [InlineData("2", 9, 85, false)]
    [InlineData("2", 8, 86, true)]
    [InlineData("2", 11, 95, false)]
    [InlineData("2", 10, 96, true)]
    [InlineData("3", 7, 60, false)]
    [InlineData("3", 7, 61, true)]
    [InlineData("3", 8, 80, false)]
    [InlineData("3", 9, 81, true)]
    [InlineData("3", 11, 90, false)]
    [InlineData("3", 11, 91, true)]
    [InlineData("3", 12, 99, false)]
    [InlineData("x", 7, 61, true)]
    public void ANewGeneralJoinsWhenTheDrawBeatsTheThresholdForTheCitysSize(string nandu, int n, int r, bool joins)
    {
        Cities(Town(3, "Red"));
        Generals(Stationed("Red", 3, n));
        using (var random = ScriptedRandom.Install(3, 3, 3, r))
        {
            // The draws for a recruit are queued in both cases; if nobody joins, all of them must
            // be left over.
            random.Then(NewGeneral);
            CLCommMethod.MonthAiForCity(nandu);
            Assert.Equal(joins ? 0 : NewGeneral.Length, random.Remaining);
        }
        Assert.Equal(n + (joins ? 1 : 0), CLCommMethod.GetJiangLingListByCityId(3).Count);
    }

    [Fact]
    public void ANewComputerGeneralServesTheCityWithFullTroopsFromTheNewDate()
    {
        Cities(Town(1, Self), Town(3, "Red"));
        Generals(General("old", "Red", 3));
        using (var random = ScriptedRandom.Install(3, 3, 3, 99).Then(NewGeneral))
        {
            // The record starts in 208年12月. The recruit's 209年1月 shows that the date is stamped
            // before the computer's turn.
            CLCommMethod.MonthEnd();
            random.AssertUsedUp();
        }

        var g = CLCommMethod.GetAllJiangLingLis().Last();
        Assert.Matches("^[0-9a-f]{32}$", g.id);
        Assert.Equal(("2", "赵辰", 50, 35, 50, 50, 0), (g.leixing, g.name, g.wuli, g.zhili, g.tili, g.tongshuai, g.wujiangji));
        Assert.Equal(("Red", 3, 1000, "正常", "209年1月", "", "弓箭"),
            (g.yanse, g.suozaicity, g.bingli, g.zhuangtai, g.chushanshijian, g.siwangshijian, g.bingzhong));
    }

    /// <summary>
    /// Two cities allow 2 × 12 = 24 generals. With 4 + 20 both cities still roll; with 25 neither
    /// does, and only the growth draws remain. In the last row city 3 recruits the 25th general, so
    /// city 5, handled next, no longer rolls. A city that skips the roll also keeps its counters.
    /// </summary>
    [Theory]
    // Red holds two cities; generals in city 3 and city 5; draws made; search counters of city 5 after
    [InlineData(4, 20, new[] { 3, 3, 3, 0, 3, 3, 3, 0 }, 0)]
    [InlineData(5, 20, new[] { 3, 3, 3, 3, 3, 3 }, 3)]
    [InlineData(4, 20, new[] { 3, 3, 3, 99, 2, 50, 50, 0, 50, 0, 0, 80, 4, 3, 3, 3 }, 3)]
    public void AFactionWithMoreThanTwelveGeneralsPerCityStopsGrowingAndKeepsItsSearchCounters(int in3, int in5, int[] draws,
        int tansuo5)
    {
        Cities(Town(3, "Red"), Town(5, "Red"));
        Generals(Stationed("Red", 3, in3).Concat(Stationed("Red", 5, in5)).ToArray());
        using (var random = ScriptedRandom.Install(draws))
        {
            CLCommMethod.MonthAiForCity("3");
            random.AssertUsedUp();
        }
        Assert.Equal(tansuo5, City(5).tansuo);
        Assert.Equal(503, City(5).nongye);
    }

    [Fact]
    public void ThePlayersAndGreyCitiesNeitherGrowNorDrawButTheirCountersReset()
    {
        Cities(Town(1, Self), Town(4, "Grey"));
        Generals(General("own", Self, 1, 300), General("wanderer", "Red", 4, 300));
        // An empty script, since neither city may ask for a number.
        using (ScriptedRandom.Install())
            CLCommMethod.MonthAiForCity("3");

        Assert.All(new[] { City(1), City(4) }, c =>
            Assert.Equal((500, 500, 50, 0, 0), (c.nongye, c.shangye, c.chengfang, c.tansuo, c.baoshitansuo)));
        // Difficulty "3" would lift anyone in a computer city to 1000, so 300 shows that Grey and
        // player cities are left out.
        Assert.Equal((300, 300), (Gen("own")!.bingli, Gen("wanderer")!.bingli));
    }

    [Fact]
    public void WithoutCitiesTheIncomeIsNothing()
    {
        Record(yinliang: 20, liangshi: 30);
        Cities(Town(3, "Red"));
        CLCommMethod.MonthAddZiYuanForSelfCity();
        var r = CLCommMethod.GetCurrentRecord()!;
        Assert.Equal((20, 30), (r.yinliang, r.liangshi));
    }
}
