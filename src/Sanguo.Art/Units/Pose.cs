namespace Sanguo.Art.Units;

/// <summary>
/// The angles of a side-view figure facing right, in degrees. Legs and arms hang at 0 and swing forward with
/// positive angles; knees bend back, elbows bend forward. Fall tips the whole figure over backwards (0..1).
/// </summary>
internal record struct Pose(
    float Bob = 0, float Lean = 0,
    float HipF = 8, float KneeF = 6, float HipB = -8, float KneeB = 6,
    float ShF = 10, float ElF = 30, float ShB = -10, float ElB = 20,
    float Tool = 0, float Fall = 0, float Alpha = 1, float Glow = 0, float Draw = 0);

/// <summary>Pose curves shared by every figure: idle breathing, the walk, a generic strike and the fall.</summary>
internal static class Poses
{
    public static float Tau => MathF.PI * 2f;

    public static Pose Idle(float phase)
    {
        var s = MathF.Sin(phase * Tau);
        return new Pose(Bob: s * 0.9f, Lean: 2 + s * 0.8f, ShF: 12 + s * 2, ShB: -8 - s * 2);
    }

    public static Pose Walk(float phase)
    {
        var a = phase * Tau;
        float s = MathF.Sin(a), co = MathF.Cos(a);
        return new Pose(
            Bob: -MathF.Abs(s) * 2.2f + 1f, Lean: 6,
            HipF: 26 * s, KneeF: 8 + 30 * MathF.Max(0, co), HipB: -26 * s, KneeB: 8 + 30 * MathF.Max(0, -co),
            ShF: 10 - 14 * s, ElF: 30, ShB: -6 + 18 * s, ElB: 24);
    }

    /// <summary>Weights of the six attack frames: wind-up (0..2), strike (3, shown just before the strike
    /// moment), follow-through (4, 5). 0 = guard, negative = drawn back, 1 = full extension.</summary>
    public static readonly float[] Swing = [0f, -0.6f, -1f, 1f, 0.85f, 0.35f];

    public static Pose Strike(int frame)
    {
        var w = Swing[frame];
        return new Pose(Bob: 0, Lean: 4 + 10 * w, HipF: 16 + 8 * MathF.Max(0, w), KneeF: 10, HipB: -14 - 6 * MathF.Max(0, w), KneeB: 8,
            ShF: 20 + 70 * w, ElF: 25 - 15 * w, ShB: -12 - 10 * w, ElB: 30, Tool: w);
    }

    public static Pose Dead(int frame, int frames)
    {
        var t = frame / (frames - 1f);
        var fall = MathF.Min(1f, t * 1.6f);
        var alpha = t < 0.55f ? 1f : 1f - (t - 0.55f) / 0.45f * 0.8f;
        return new Pose(Lean: -10 * fall, HipF: 20 * fall, KneeF: 10 + 30 * fall, HipB: -5, KneeB: 10,
            ShF: 40 * fall, ElF: 10, ShB: 60 * fall, ElB: 10, Fall: fall * fall * (3 - 2 * fall), Alpha: alpha);
    }
}
