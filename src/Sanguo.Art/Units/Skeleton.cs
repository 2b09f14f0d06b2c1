using SkiaSharp;

namespace Sanguo.Art.Units;

/// <summary>The joint positions of a figure, solved from a pose and body proportions (pixels, y down).</summary>
internal readonly struct Skeleton
{
    public readonly SKPoint Hip, Neck, Head, ShoulderF, ShoulderB, ElbowF, ElbowB, HandF, HandB, KneeF, KneeB, FootF, FootB;
    public readonly float Scale, Lean;

    public Skeleton(Pose p, float groundX, float groundY, float scale, float legLength = 13.5f, float torso = 22, float arm = 12f)
    {
        Scale = scale;
        Lean = p.Lean;
        var hipY = groundY - (legLength * 2 - 1) * scale + p.Bob * scale;
        Hip = new SKPoint(groundX, hipY);
        Neck = Hip + Rot(new SKPoint(0, -torso * scale), p.Lean);
        Head = Neck + Rot(new SKPoint(1.5f * scale, -12f * scale), p.Lean);
        ShoulderF = Neck + Rot(new SKPoint(2.5f * scale, 3 * scale), p.Lean);
        ShoulderB = Neck + Rot(new SKPoint(-2.5f * scale, 3 * scale), p.Lean);
        ElbowF = ShoulderF + Limb(arm * scale, p.ShF);
        HandF = ElbowF + Limb(arm * 0.95f * scale, p.ShF + p.ElF);
        ElbowB = ShoulderB + Limb(arm * scale, p.ShB);
        HandB = ElbowB + Limb(arm * 0.95f * scale, p.ShB + p.ElB);
        KneeF = Hip + Limb(legLength * scale, p.HipF);
        FootF = KneeF + Limb(legLength * scale, p.HipF - p.KneeF);
        KneeB = Hip + Limb(legLength * scale, p.HipB);
        FootB = KneeB + Limb(legLength * scale, p.HipB - p.KneeB);
    }

    /// <summary>A segment hanging down, swung forward (towards +x) by <paramref name="degrees"/>.</summary>
    public static SKPoint Limb(float length, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(MathF.Sin(a) * length, MathF.Cos(a) * length);
    }

    /// <summary>Rotates a vector forward (clockwise on screen) by <paramref name="degrees"/>.</summary>
    public static SKPoint Rot(SKPoint v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new SKPoint(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The direction of the forearm as an angle for tools held in the hand (0 = pointing down).</summary>
    public static float Angle(SKPoint from, SKPoint to) => MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
}
