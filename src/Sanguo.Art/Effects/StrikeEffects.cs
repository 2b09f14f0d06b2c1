/*
 * Draws single frames of four strike effects onto the caller's canvas, each layered from soft
 * glows up to bright detail. Nothing is kept between calls: a frame depends only on its arguments,
 * and scattered parts come from a generator seeded inside the call. Some timing follows the
 * fraction t and stretches with the frame count, while other steps are tied to fixed frame numbers
 * and do not. Changing a clip's length therefore shifts the two against each other. The frame
 * count must be positive, as t divides by it.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Effects;

/// <summary>Marked strikes on a unit: ice spikes, lightning, healing light, the dark strike; and the portals.</summary>
internal static partial class StrikeEffects
{
    /// <summary>冰棘: crystals burst up from the ground under the target, full height at the strike.</summary>
    public static void IceSpikes(SKCanvas c, int frame, int frames, float w, float h, float groundY)
    {
        // Samples the middle of the frame, so t stays strictly between 0 and 1: 0.05 to 0.95 for
        // ten frames.
        var t = (frame + 0.5f) / frames;
        // Tied to the frame number: the input is 4 / 4.5 = 0.89 at frame 4 and capped at 1 from
        // frame 5, however long the clip is.
        var rise = Fx.Ease(MathF.Min(1, frame / 4.5f));
        var fade = frame >= frames - 2 ? 0.6f : 1f;
        Fx.Glow(c, new SKPoint(w / 2, groundY), w * 0.45f, Fx.Ice, 0.5f * fade);
        // The constant seed gives the same six spikes in every frame, so they grow in place
        // instead of jumping about.
        var rng = new Rng(51);
        for (var i = 0; i < 6; i++)
        {
            // The order of these random draws fixes the layout; adding or moving one reshapes this
            // spike and those after it.
            float x = w * (0.22f + 0.56f * rng.Float()), tall = h * rng.Range(0.25f, 0.55f) * rise, lean = rng.Range(-10f, 10f), half = w * rng.Range(0.05f, 0.08f);
            // The first spike is overridden only after its draws are taken, so the other five keep
            // their places. At 0.62 of h it stands above the random maximum of 0.55.
            if (i == 0) { x = w / 2; tall = h * 0.62f * rise; lean = 0; half = w * 0.09f; }
            c.Save();
            // Leans about the foot, which keeps the base on the ground line; the Restore below
            // stops the lean adding up from spike to spike.
            c.RotateDegrees(lean, x, groundY);
            using var spike = Shapes.Polygon(new(x - half, groundY), new(x - half * 0.2f, groundY - tall), new(x + half * 0.3f, groundY - tall * 0.96f), new(x + half, groundY));
            using var fill = Ink.Vertical(Palette.Alpha(Fx.IceCore, fade), Palette.Alpha(Fx.IceDeep, 0.9f * fade), groundY - tall, groundY);
            c.DrawPath(spike, fill);
            Fx.Stroke(c, spike, new SKColor(0x2A, 0x6A, 0xB0), 1.4f, fade);
            using (var facet = Ink.Line(Palette.Alpha(SKColors.White, 0.8f * fade), 1.2f))
                c.DrawLine(x - half * 0.2f, groundY - tall, x - half * 0.1f, groundY - tall * 0.2f, facet);
            c.Restore();
        }
        Fx.Sparks(c, new SKPoint(w / 2, groundY - h * 0.2f), w * 0.5f, t, Fx.IceCore, 12, 53, h * 0.2f);
    }

    /// <summary>电光: a bolt from the sky to the point below the pivot, flashing at the strike.</summary>
    public static void Lightning(SKCanvas c, int frame, int frames, float w, float impactY)
    {
        // The frame number is part of the seed, so the bolt takes a new shape each frame and
        // flickers, yet a given frame comes out the same when drawn again.
        var rng = new Rng(61 + (ulong)frame);
        // Indexed by frame, not by t: the peak is at frames 2 and 3, and a longer clip just holds
        // 0.3 from frame 6 on.
        var strength = frame switch { 0 => 0.35f, 1 => 0.8f, 2 => 1f, 3 => 1f, 4 => 0.7f, 5 => 0.45f, _ => 0.3f };
        var impact = new SKPoint(w / 2, impactY);
        Fx.Glow(c, impact, w * 0.5f * strength, Fx.BoltDeep, 0.6f * strength);
        // The floor keeps the inner glow visible when the strike is weak: at strength 0.3 the
        // product is only 0.27, so 0.45 is used.
        Fx.Glow(c, impact, w * 0.28f * strength, Fx.Bolt, MathF.Max(0.45f, 0.9f * strength));
        if (frame <= 5)
        {
            using var bolt = Fx.Lightning(new SKPoint(w / 2 + rng.Range(-10, 10), 0), impact, 9, w * 0.12f, rng);
            // Three strokes of one path, widest and faintest first, so the narrow bright core ends
            // up on top.
            Fx.Stroke(c, bolt, Fx.BoltDeep, w * 0.14f, 0.45f * strength, w * 0.04f);
            Fx.Stroke(c, bolt, Fx.Bolt, w * 0.06f, 0.9f * strength);
            Fx.Stroke(c, bolt, Fx.BoltCore, w * 0.025f, strength);
            for (var b = 0; b < 2; b++)
            {
                // Forks start 30% to 70% of the way down and drop a further 22%, so they end at
                // 92% at the lowest, above the impact.
                var from = new SKPoint(w / 2 + rng.Range(-8, 8), impactY * rng.Range(0.3f, 0.7f));
                using var branch = Fx.Lightning(from, from + new SKPoint(rng.Range(-w * 0.4f, w * 0.4f), impactY * 0.22f), 4, w * 0.06f, rng);
                Fx.Stroke(c, branch, Fx.Bolt, w * 0.025f, 0.8f * strength);
            }
        }
        // The burst shows only on the two full-strength frames, with its progress set by hand to
        // 0.1 and then 0.3.
        if (frame is 2 or 3) Fx.Burst(c, impact, w * 0.4f, frame == 2 ? 0.1f : 0.3f, Fx.BoltCore, Fx.Bolt, Fx.BoltDeep, 8, 63);
        Fx.Sparks(c, impact, w * 0.45f, (frame + 0.5f) / frames, Fx.BoltCore, 10, 65);
    }

    /// <summary>回天术: a column of green light with rising motes and a leaf-shaped glyph of life.</summary>
    public static void Heal(SKCanvas c, int frame, int frames, float w, float h, float groundY)
    {
        var t = (frame + 0.5f) / frames;
        // Fades in from 0 over the first fifth but out only to 0.3 over the last; t = 0.9 gives
        // 0.5 * 0.7 + 0.3 = 0.65.
        var alpha = t < 0.2f ? t / 0.2f : t > 0.8f ? (1 - t) / 0.2f * 0.7f + 0.3f : 1f;
        using (var column = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, groundY), new SKPoint(0, groundY - h * 0.8f),
                [Palette.Alpha(Fx.Heal, 0.65f * alpha), Fx.Heal.WithAlpha(0)], SKShaderTileMode.Clamp),
        })
            c.DrawRoundRect(new SKRect(w * 0.3f, groundY - h * 0.8f, w * 0.7f, groundY), w * 0.2f, w * 0.2f, column);
        using (var ring = Ink.Line(Palette.Alpha(Fx.Heal, alpha), 2.4f))
            c.DrawOval(new SKRect(w * 0.18f, groundY - h * 0.06f, w * 0.82f, groundY + h * 0.06f), ring);
        var rng = new Rng(71);
        using var mote = Ink.Fill(SKColors.White);
        for (var i = 0; i < 12; i++)
        {
            float x = w * rng.Range(0.25f, 0.75f), speed = rng.Range(0.5f, 1f), off = rng.Float();
            // Wraps so a mote starts again at the ground: t = 0.5, speed 0.8 and offset 0.7 give
            // 1.1, which becomes 0.1. The offset spreads the motes up the column from the first
            // frame.
            var life = (t * speed + off) % 1f;
            // Fades to nothing at the top, which hides the jump back down.
            mote.Color = Palette.Alpha(Fx.HealCore, alpha * (1 - life));
            c.DrawCircle(x + MathF.Sin(life * 6 + i) * 3, groundY - h * 0.75f * life, 2.2f, mote);
        }
        // A leaf of light that swells towards the strike moment.
        var swell = Fx.Ease(MathF.Min(1, t * 1.6f));
        var leaf = new SKPoint(w / 2, groundY - h * 0.45f);
        Fx.Glow(c, leaf, w * 0.3f * swell, Fx.Heal, 0.8f * alpha);
        using var shape = new SKPath();
        var s = w * 0.14f * swell;
        shape.MoveTo(leaf.X, leaf.Y - s * 1.4f);
        // A quadratic curve reaches only halfway to its control point, so the leaf is s wide in
        // all, against a height of 2.8 s.
        shape.QuadTo(leaf.X + s, leaf.Y, leaf.X, leaf.Y + s * 1.4f);
        shape.QuadTo(leaf.X - s, leaf.Y, leaf.X, leaf.Y - s * 1.4f);
        using var fill = Ink.Fill(Palette.Alpha(Fx.HealCore, alpha));
        c.DrawPath(shape, fill);
        using var vein = Ink.Line(Palette.Alpha(Fx.HealDeep, alpha), 1.2f);
        c.DrawLine(leaf.X, leaf.Y - s * 1.2f, leaf.X, leaf.Y + s * 1.2f, vein);
    }

    /// <summary>奇门暗界: a dark vortex opens on the general, then three violet claws rake him.</summary>
    public static void DarkStrike(SKCanvas c, int frame, int frames, float w, float h, float groundY)
    {
        var t = (frame + 0.5f) / frames;
        var centre = new SKPoint(w / 2, groundY - h * 0.35f);
        var open = Fx.Ease(MathF.Min(1, t * 1.8f));
        // Holds until t = 0.75, then falls towards 0.3; t = 0.875 gives 0.65.
        var fade = t > 0.75f ? 1 - (t - 0.75f) / 0.25f * 0.7f : 1f;
        Fx.Glow(c, centre, w * 0.5f * open, Fx.DarkDeep, 0.85f * fade);
        for (var i = 0; i < 3; i++)
        {
            using var arm = new SKPath();
            for (var a = 0f; a < 4.5f; a += 0.25f)
            {
                var r = w * 0.42f * open * (1 - a / 5f);
                // 2.1 radians is about a third of a turn, which spaces the three arms evenly,
                // while t * 5 spins them together.
                var ang = a + t * 5 + i * 2.1f;
                var p = new SKPoint(centre.X + MathF.Cos(ang) * r, centre.Y + MathF.Sin(ang) * r * 0.8f);
                if (a == 0) arm.MoveTo(p); else arm.LineTo(p);
            }
            Fx.Stroke(c, arm, Fx.Dark, 3f, 0.85f * fade);
        }
        Fx.Glow(c, centre, w * 0.12f * open, Fx.DarkCore, fade);
        // The rake, drawn from the strike's approach (frame 5) on.
        if (frame >= 5)
        {
            // The input is 0.5 at frame 5 and 1 from frame 6, so the claws take two frames to
            // reach full length.
            var k = Fx.Ease(MathF.Min(1, (frame - 4) / 2f));
            for (var i = 0; i < 3; i++)
            {
                var x = centre.X - w * 0.18f + i * w * 0.18f;
                using var claw = new SKPath();
                claw.MoveTo(x + w * 0.15f, centre.Y - h * 0.28f);
                // k moves only the lower end: at k = 1 the claw runs from 0.15 w right of x to
                // 0.10 w left of it.
                claw.QuadTo(x + w * 0.05f, centre.Y, x - w * 0.15f * k + w * 0.05f, centre.Y + h * 0.28f * k);
                Fx.Stroke(c, claw, Fx.Dark, 7f, 0.6f * fade, 2f);
                Fx.Stroke(c, claw, Fx.DarkCore, 2.4f, fade);
            }
        }
        Fx.Sparks(c, centre, w * 0.45f, t, Fx.DarkCore, 10, 81);
    }
}
