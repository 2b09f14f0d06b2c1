using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>The status labels' texts. Strength changes on every blow and the clock every second, so each text is
/// made once and kept rather than built anew each time.</summary>
public partial class CLBattleSceneManager
{
    static readonly string?[] BingLiTexts = new string?[8192];
    static string BingLiText(int n) =>
        n >= 0 && n < BingLiTexts.Length ? BingLiTexts[n] ??= "兵力：" + n : "兵力：" + n;

    static readonly string?[] ShiQiTexts = new string?[MaxShiQi + 1];
    static string ShiQiText(int n) => n >= 0 && n <= MaxShiQi ? ShiQiTexts[n] ??= "士气：" + n : "士气：" + n;

    static readonly string[] SmallNumbers = Enumerable.Range(0, 3600).Select(Invariant).ToArray();
    static string ClockText(int seconds) => seconds < SmallNumbers.Length ? SmallNumbers[seconds] : Invariant(seconds);
    static string Invariant(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void SetText(Text? t, string content) { if (t != null && t.Content != content) t.Content = content; }
}
