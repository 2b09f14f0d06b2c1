namespace Sanguo.Core.CLCommon;

/// <summary>
/// The map's month clock: 30 s of unpaused play close one game month. The map scene owns one while it lives
/// and calls <see cref="UpdateRiQi"/> on every frame it is not paused. It is never saved: leaving the map drops
/// the part of the month already elapsed, and the next month on return takes a full 30 s.
/// </summary>
public sealed class CLMonthClock
{
    public const float YueMiaoShu = 30f;

    /// <summary>Seconds of the current month already elapsed.</summary>
    public float riqijishi { get; private set; }

    /// <summary>What the month slider shows: the seconds left, never below 1.</summary>
    public float shijianSliderValue { get; private set; } = YueMiaoShu;

    /// <summary>One unpaused frame of <paramref name="deltaTime"/> seconds. At 30 s the month ends
    /// (<see cref="CLCommMethod.MonthEnd"/>) and the clock restarts at exactly 0, so however long the frame
    /// was, at most one month passes. True when a month ended.</summary>
    public bool UpdateRiQi(float deltaTime)
    {
        riqijishi += deltaTime;
        shijianSliderValue = MathF.Max(YueMiaoShu - riqijishi, 1f);
        if (riqijishi < YueMiaoShu)
            return false;
        riqijishi = 0;
        CLCommMethod.MonthEnd();
        return true;
    }

    /// <summary>Takes up a month already under way: headless runs that play the player's battles on their scene
    /// carry the month across them, where the map coming back would start it again.</summary>
    public void Carry(float elapsed)
    {
        riqijishi = Math.Clamp(elapsed, 0f, YueMiaoShu);
        shijianSliderValue = MathF.Max(YueMiaoShu - riqijishi, 1f);
    }

    /// <summary>Whether a frame of <paramref name="deltaTime"/> would end the month.</summary>
    public bool WouldEnd(float deltaTime) => riqijishi + deltaTime >= YueMiaoShu;

    /// <summary>A frame known not to end the month (<see cref="WouldEnd"/> is false): the same addition
    /// <see cref="UpdateRiQi"/> makes, nothing else.</summary>
    public void Idle(float deltaTime)
    {
        riqijishi += deltaTime;
        shijianSliderValue = MathF.Max(YueMiaoShu - riqijishi, 1f);
    }
}
