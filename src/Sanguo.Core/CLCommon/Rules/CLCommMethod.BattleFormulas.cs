using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>The strength formulas shared by the auto battles, the battle setup and the battle field.</summary>
public static partial class CLCommMethod
{
    /// <summary>Combat power shown on the battle screens: leadership, intelligence, strength and troops, with
    /// 350 for a great general (90 or more in strength or intelligence) and 350 more for a peerless one (99).</summary>
    public static int GetZhanLiByJiangLing(CLJiangLingModel jl) =>
        jl.tongshuai + jl.zhili + jl.wuli + jl.bingli + GreatBonus(jl, 350);

    /// <summary>A general's weight in a battle settled without the player: troops, stamina and leadership,
    /// with 500 for a great general and 500 more for a peerless one.</summary>
    public static int GetShiLiByJiangLing(CLJiangLingModel jl) => jl.bingli + jl.tili + jl.tongshuai + GreatBonus(jl, 500);

    /// <summary>The summed auto-battle strength of a side.</summary>
    public static int GetShiLiByJiangLingList(IEnumerable<CLJiangLingModel> side)
    {
        var sum = 0;
        foreach (var jl in side)
            sum += GetShiLiByJiangLing(jl);
        return sum;
    }

    private static int GreatBonus(CLJiangLingModel jl, int step) =>
        (jl.wuli >= CLLimits.MingJiangNengLi || jl.zhili >= CLLimits.MingJiangNengLi ? step : 0) +
        (jl.wuli == CLLimits.MaxNengLi || jl.zhili == CLLimits.MaxNengLi ? step : 0);

    /// <summary>Defence bonus of a leadership or wall rating: 3 from 95, 2 from 85, 1 from 75, else 0.</summary>
    public static int GetFangYuJiaChengByValue(int value) => value switch
    {
        >= 95 => 3,
        >= 85 => 2,
        >= 75 => 1,
        _ => 0,
    };

    /// <summary>The defence bonus of a city's walls; 0 for an id that names no city.</summary>
    public static int GetFangYuJiaChengByCityId(int cityid) =>
        GetCityByCityId(cityid) is { } city ? GetFangYuJiaChengByValue(city.chengfang) : 0;

    /// <summary>Attack coefficient of a general's soldiers: the three abilities over 297, at least 0.5.</summary>
    public static float GetAttackXiShuByJiangLing(CLJiangLingModel m) =>
        MathF.Max((m.wuli + m.zhili + m.tongshuai) / 297f, 0.5f);

    /// <summary><paramref name="count"/> different numbers of 0 … <paramref name="maxNum"/> − 1 in draw order:
    /// each draw picks one of the numbers still left. A count beyond the numbers available gives them all.</summary>
    public static List<int> GenerateNumber(int maxNum, int count)
    {
        var r = GameRandom.Create();
        var left = new List<int>(Math.Max(maxNum, 0));
        for (var n = 0; n < maxNum; n++)
            left.Add(n);
        var result = new List<int>();
        for (var i = 0; i < count && left.Count > 0; i++)
        {
            var at = r.Range(0, left.Count - 1);
            result.Add(left[at]);
            left.RemoveAt(at);
        }
        return result;
    }

    /// <summary>The margin of a fight, |A − B| / (A + B) in single precision; 0 when neither side has strength.</summary>
    public static float GetBiLi(int a, int b) => a + b == 0 ? 0f : (float)Math.Abs(a - b) / (a + b);

    /// <summary>The nearest whole number, halves going to the even neighbour.</summary>
    public static int RoundHalfToEven(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>A winner's troops after an auto battle: the draw <paramref name="d"/> (−50 … 49) plus the
    /// margin in thousandths, within 0 … 1000.</summary>
    public static int GetShengLiBingLi(int d, float bili) => Math.Clamp(d + RoundHalfToEven((float)(bili * 1000f)), 0, CLLimits.MaxBingLi);
}
