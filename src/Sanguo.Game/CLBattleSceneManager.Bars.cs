using Sanguo.Engine;

namespace Sanguo.Game;

public partial class CLBattleSceneManager
{
    /// <summary>How quickly a strength bar closes on the count (per second, of what is left to go).</summary>
    public const float BarEase = 6f;

    /// <summary>The strength bars glide to the recounted strength instead of jumping, so a loss is seen as it
    /// happens; the numbers on them are exact at once.</summary>
    void EaseBars()
    {
        var k = 1 - MathF.Exp(-BarEase * Time.UnscaledDeltaTime);
        Ease(leftbinglisilder, leftbingli, k);
        Ease(rightbinglisilder, rightbingli, k);
    }

    static void Ease(Slider? bar, int target, float k)
    {
        if (bar == null || bar.Value == target) return;
        var gap = target - bar.Value;
        // Within a hair's breadth of the count, it is the count.
        bar.Value = MathF.Abs(gap) * (bar.MaxValue > 0 ? 1 / bar.MaxValue : 1) < 0.002f ? target : bar.Value + gap * k;
    }
}
