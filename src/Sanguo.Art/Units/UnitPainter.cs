using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

/// <summary>
/// Paints one frame of a battle unit facing right, standing on a ground point near the bottom of its cell.
/// Each kind has its own silhouette; the faction colour is on plume, sash, shield, banners or trim.
/// </summary>
internal static partial class UnitPainter
{
    /// <summary>Heads are drawn large: at 50 px a big head and a clear helmet read better than anatomy.</summary>
    const float HeadR = 11f;

    public readonly record struct Frame(string State, int Index, int Count)
    {
        public float Phase => Index / (float)Count;
    }

    public static void Paint(SKCanvas c, string kind, SKColor faction, Frame f, float cell, string emblemKey = "Grey")
    {
        var scale = ScaleOf(kind) * cell / 128f;
        var ground = new SKPoint(cell * 0.5f, cell * 0.9f);
        var pose = f.State switch
        {
            "Idle" => Poses.Idle(f.Phase),
            "Move" => Poses.Walk(f.Phase),
            "Attack" => AttackPose(kind, f.Index),
            _ => Poses.Dead(f.Index, f.Count),
        };
        // The banner bearer keeps his pole arm bent and steady.
        if (kind == "BuDui") pose = pose with { ShF = 35, ElF = 75 };
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.3f * pose.Alpha), 2.5f * scale))
            c.DrawOval(new SKRect(ground.X - 15 * scale, ground.Y - 3 * scale, ground.X + 15 * scale, ground.Y + 3 * scale), shadow);
        Layers.Faded(c, pose.Alpha, () =>
        {
            c.Save();
            if (pose.Fall > 0)
            {
                // Falling backwards, the legs buckle forward: the body lies across the feet, not behind them,
                // so the fallen figure stays inside its cell.
                c.Translate(FallShift(kind) * scale * pose.Fall, -5 * scale * pose.Fall);
                c.RotateDegrees(-82 * pose.Fall, ground.X - 4 * scale, ground.Y);
            }
            var s = new Skeleton(pose, ground.X, ground.Y, scale);
            // Every part carries its own ink line, so no outline layer is needed (it would cost ten times the frame).
            DrawKind(c, kind, s, pose, faction, f, emblemKey);
            c.Restore();
        });
    }

    /// <summary>How far the body slides forward as it falls: taller figures (banners, plumes) slide further.</summary>
    static float FallShift(string kind) => kind switch
    {
        "JiangLingWen" or "JiangLingWu" or "JiangLingWenWu" or "XFWen" or "XFWu" or "XFWenWu" => 42,
        "Beast" => 10,
        _ => 37,
    };

    /// <summary>The outline of the faction-coloured parts: a deep shade of the colour itself, so the colour reads
    /// as one shape at battle size instead of being broken up by black ink.</summary>
    static SKColor Rim(SKColor faction) => Palette.Mix(faction, Palette.Ink, 0.5f);

    static float ScaleOf(string kind) => kind switch
    {
        "JiangLingWen" or "JiangLingWu" or "JiangLingWenWu" or "XFWen" or "XFWu" or "XFWenWu" => 1.05f,
        "Beast" => 0.95f,
        _ => 1f,
    };

    static void DrawKind(SKCanvas c, string kind, Skeleton s, Pose p, SKColor faction, Frame f, string emblemKey)
    {
        switch (kind)
        {
            case "ShiBing01": Assassin(c, s, p, faction, f); break;
            case "ShiBing02": Spearman(c, s, p, faction, f); break;
            case "ShiBing03": Shieldman(c, s, p, faction, f); break;
            case "ShiBing04": Barbarian(c, s, p, faction, f); break;
            case "ShiBing05": Archer(c, s, p, faction, f); break;
            case "ShiBing06": Sorcerer(c, s, p, faction, f); break;
            case "JiangLingWen" or "XFWen": CivilGeneral(c, s, p, faction, f); break;
            case "JiangLingWu" or "XFWu": MartialGeneral(c, s, p, faction, f); break;
            case "JiangLingWenWu" or "XFWenWu": DualGeneral(c, s, p, faction, f); break;
            case "Skeleton": SkeletonWarrior(c, s, p, faction, f); break;
            case "Beast": SnowBeast(c, s, p, faction, f); break;
            case "BuDui": BannerBearer(c, s, p, faction, f, emblemKey); break;
            default: throw new ArgumentException($"no look for unit kind {kind}", nameof(kind));
        }
    }

    /// <summary>How each weapon is swung through the six attack frames.</summary>
    static Pose AttackPose(string kind, int frame)
    {
        var w = Poses.Swing[frame];
        var basePose = Poses.Strike(frame);
        return kind switch
        {
            "ShiBing02" or "ShiBing01" => basePose with { ShF = 60 + 30 * w, ElF = 30 * (1 - w), Tool = w },
            "ShiBing03" => basePose with { ShF = 55, ElF = 35, ShB = 120 - 80 * w, ElB = 10, Tool = w },
            "ShiBing05" => basePose with { Lean = 3, ShF = 86, ElF = 0, Draw = w < 0 ? -w : (frame == 3 ? 1 : 0), Tool = w },
            "ShiBing06" or "JiangLingWen" or "XFWen" => basePose with { ShF = 120 - 45 * w, ElF = 10, Glow = MathF.Max(0, w), Tool = w },
            _ => basePose with { ShF = 110 - 60 * w, ElF = 15, Tool = w },
        };
    }

    static float Wave(Frame f) => f.Phase + (f.State == "Move" ? 0.3f : 0);

    /// <summary>The legs of a figure in trousers and boots, back leg first (drawn before the body).</summary>
    static void BackLeg(SKCanvas c, Skeleton s, SKColor trousers, SKColor boots, float width = 6.5f)
    {
        Body.Limbs(c, width * s.Scale, Palette.Darken(trousers, 0.18f), s.Hip, s.KneeB, s.FootB);
        Body.Boot(c, s.FootB, s.Scale, Palette.Darken(boots, 0.15f));
    }

    static void FrontLeg(SKCanvas c, Skeleton s, SKColor trousers, SKColor boots, float width = 6.5f)
    {
        Body.Limbs(c, width * s.Scale, trousers, s.Hip, s.KneeF, s.FootF);
        Body.Boot(c, s.FootF, s.Scale, boots);
    }

    static void BackArm(SKCanvas c, Skeleton s, SKColor sleeve, SKColor hand, float width = 5f, SKColor? rim = null)
    {
        Body.Limbs(c, width * s.Scale, Palette.Darken(sleeve, rim == null ? 0.18f : 0.1f), rim ?? Palette.Ink, s.ShoulderB, s.ElbowB, s.HandB);
        Body.Hand(c, s.HandB, 2.3f * s.Scale, Palette.Darken(hand, 0.1f));
    }

    static void FrontArm(SKCanvas c, Skeleton s, SKColor sleeve, SKColor hand, float width = 5f, SKColor? rim = null)
    {
        Body.Limbs(c, width * s.Scale, sleeve, rim ?? Palette.Ink, s.ShoulderF, s.ElbowF, s.HandF);
        Body.Hand(c, s.HandF, 2.4f * s.Scale, hand);
    }

    /// <summary>A skirt or robe from the waist down, over the legs.</summary>
    static void Skirt(SKCanvas c, Skeleton s, SKColor cloth, float length, float width, SKColor? trim = null, SKColor? rim = null)
    {
        var waist = Body.Along(s.Hip, s.Neck, 0.15f);
        var hem = s.Hip.Y + length * s.Scale;
        var spread = (s.FootF.X - s.FootB.X) * 0.5f;
        using var path = new SKPath();
        path.MoveTo(waist.X - width * 0.42f * s.Scale, waist.Y);
        path.LineTo(waist.X + width * 0.42f * s.Scale, waist.Y);
        path.QuadTo(waist.X + width * 0.6f * s.Scale + spread * 0.3f, hem - 6 * s.Scale, s.Hip.X + width * 0.55f * s.Scale + MathF.Max(0, spread) * 0.5f, hem);
        path.LineTo(s.Hip.X - width * 0.6f * s.Scale + MathF.Min(0, spread) * 0.5f, hem);
        path.QuadTo(waist.X - width * 0.6f * s.Scale, hem - 6 * s.Scale, waist.X - width * 0.42f * s.Scale, waist.Y);
        path.Close();
        using var fill = Ink.Vertical(cloth, Palette.Darken(cloth, rim == null ? 0.22f : 0.1f), waist.Y, hem);
        Shapes.Inked(c, path, fill, Body.Outline, rim);
        if (trim is { } t)
        {
            using var band = Ink.Line(t, 2.2f * s.Scale);
            c.DrawLine(s.Hip.X - width * 0.58f * s.Scale + MathF.Min(0, spread) * 0.5f, hem - 1.5f * s.Scale,
                s.Hip.X + width * 0.53f * s.Scale + MathF.Max(0, spread) * 0.5f, hem - 1.5f * s.Scale, band);
        }
    }

    /// <summary>A broad faction sash from the back shoulder to the front hip: the side's colour at a glance.</summary>
    static void Sash(SKCanvas c, Skeleton s, SKColor colour)
    {
        var a = s.Neck + new SKPoint(-4 * s.Scale, 2 * s.Scale);
        var b = Body.Along(s.Hip, s.Neck, 0.15f) + new SKPoint(6 * s.Scale, 0);
        Body.Limb(c, a, b, 3.6f * s.Scale, colour, Rim(colour));
    }

    static void Belt(SKCanvas c, Skeleton s, SKColor colour, float width)
    {
        var a = Body.Along(s.Hip, s.Neck, 0.12f);
        Body.Limb(c, a - new SKPoint(width * 0.5f * s.Scale, 0), a + new SKPoint(width * 0.5f * s.Scale, 0), 2.6f * s.Scale, colour, Palette.Ink);
    }
}
