/*
 * Pins the arithmetic that the battle rules build on: strength sums, step bonuses, the attack
 * coefficient, drawing without repetition, rounding and the victory margin. Most cases call one
 * formula of CLCommMethod with a hand-built general or plain numbers and sit on either side of a
 * threshold. The random helper runs on scripted draws, and the city defence bonus needs a stored
 * city.
 */
using Sanguo.TestSupport;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>The strength and bonus formulas shared by the auto battles and the battle screens.</summary>
public sealed class BattleFormulaTests : CampaignTestBase
{
    private static CLJiangLingModel Jl(int wuli, int zhili, int tongshuai = 60, int tili = 70, int bingli = 1000) =>
        new() { wuli = wuli, zhili = zhili, tongshuai = tongshuai, tili = tili, bingli = bingli };

    /// <summary>
    /// Strength and intelligence each earn the bonus from 90 upwards, separately: 98 and 20 give
    /// one share, 99 and 95 give two, 89 and 89 none.
    /// </summary>
    [Theory]
    // strength, intelligence, bonus to combat power, bonus to auto-battle strength
    [InlineData(99, 95, 700, 1000)]
    [InlineData(95, 99, 700, 1000)]
    [InlineData(99, 99, 700, 1000)]
    [InlineData(90, 10, 350, 500)]
    [InlineData(10, 90, 350, 500)]
    [InlineData(89, 89, 0, 0)]
    [InlineData(98, 20, 350, 500)]
    public void GreatGeneralsAddTheirBonusOnTopOfTheSums(int wuli, int zhili, int zhanli, int shili)
    {
        var jl = Jl(wuli, zhili, tongshuai: 61, tili: 72, bingli: 833);
        Assert.Equal(61 + zhili + wuli + 833 + zhanli, CLCommMethod.GetZhanLiByJiangLing(jl));
        // Strength and intelligence enter this sum only through the bonus, unlike combat power,
        // which also adds them directly.
        Assert.Equal(833 + 72 + 61 + shili, CLCommMethod.GetShiLiByJiangLing(jl));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(74, 0)]
    [InlineData(75, 1)]
    [InlineData(84, 1)]
    [InlineData(85, 2)]
    [InlineData(94, 2)]
    [InlineData(95, 3)]
    [InlineData(99, 3)]
    public void DefenceBonusStepsAt75_85_95(int value, int bonus)
    {
        Assert.Equal(bonus, CLCommMethod.GetFangYuJiaChengByValue(value));
        var city = Fixtures.City(7, "Red");
        // The city lookup must apply the same steps to chengfang; city 8 isn't stored and gives 0.
        city.chengfang = value;
        Cities(city);
        Assert.Equal(bonus, CLCommMethod.GetFangYuJiaChengByCityId(7));
        Assert.Equal(0, CLCommMethod.GetFangYuJiaChengByCityId(8));
    }

    /// <summary>
    /// 297 is three abilities at 99. 50 + 50 + 48 = 148 gives about 0.498, which is raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 99, 1.0f)]
    [InlineData(60, 60, 60, 180f / 297f)]
    [InlineData(50, 50, 48, 0.5f)]
    [InlineData(10, 10, 10, 0.5f)]
    public void AttackCoefficientIsTheAbilitiesOver297ButAtLeastAHalf(int wuli, int zhili, int tongshuai, float xishu) =>
        Assert.Equal(xishu, CLCommMethod.GetAttackXiShuByJiangLing(Jl(wuli, zhili, tongshuai)));

    [Fact]
    public void GenerateNumberTakesEachDrawFromTheNumbersStillLeft()
    {
        using var random = ScriptedRandom.Install(2, 0, 1);
        // Draws are positions in the shrinking list: from 0,1,2,3 position 2 gives 2; from 0,1,3
        // position 0 gives 0; from 1,3 position 1 gives 3. The remaining numbers must keep their
        // order.
        Assert.Equal(new[] { 2, 0, 3 }, CLCommMethod.GenerateNumber(4, 3));
        Assert.Equal(new[] { (0, 3), (0, 2), (0, 1) }, random.Log.Select(d => (d.Min, d.Max)));
        // One generator serves the whole call instead of a new one per number.
        Assert.Equal(1, random.GeneratorsCreated);

        random.Then(0, 0);
        // Asking for more numbers than exist returns just those there are, here two of five.
        Assert.Equal(new[] { 0, 1 }, CLCommMethod.GenerateNumber(2, 5));
        Assert.Empty(CLCommMethod.GenerateNumber(0, 3));
    }

    [Theory]
    [InlineData(62.5f, 62)]
    [InlineData(187.5f, 188)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(10.49f, 10)]
    [InlineData(10.51f, 11)]
    public void RoundingSendsHalvesToTheEvenNeighbour(float x, int n) => Assert.Equal(n, CLCommMethod.RoundHalfToEven(x));

    /// <summary>
    /// The order of the sides doesn't matter, and 0 against 0 gives 0 instead of dividing by zero.
    /// 200 / 3200 is exactly 0.0625.
    /// </summary>
    [Theory]
    [InlineData(1000, 1500, 0.2f)]
    [InlineData(1500, 1000, 0.2f)]
    [InlineData(1000, 1000, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1700, 1500, 0.0625f)]
    public void TheMarginIsTheDifferenceOverTheSumInSinglePrecision(int a, int b, float bili) =>
        Assert.Equal(bili, CLCommMethod.GetBiLi(a, b));
}
