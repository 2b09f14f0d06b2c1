/*
 * Paints single frames of the soldiers' effects straight onto a canvas, sized by the cell or by
 * the width and height passed in. EffectArt calls these methods frame by frame and supplies the
 * sizes. One-shot effects turn the frame into a life value t strictly between 0 and 1, while the
 * sorcerer's bolt turns it into a phase so that it can loop. Light comes from Fx and solid shapes
 * from Shapes; later calls paint over earlier ones, so their order matters.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Effects;

/// <summary>The soldiers' effects: hit burst, dodge marker, arrow and the sorcerer's bolt.</summary>
internal static class CombatEffects
{
    /// <summary>abBoom: a white-gold impact star with sparks.</summary>
    public static void HitBurst(SKCanvas c, int frame, int frames, float cell)
    {
        // Samples the middle of each frame: four frames give 0.125, 0.375, 0.625 and 0.875, so
        // neither the empty start nor the fully faded end is drawn.
        var t = (frame + 0.5f) / frames;
        var at = new SKPoint(cell / 2, cell / 2);
        Fx.Burst(c, at, cell * 0.42f, t, SKColors.White, new SKColor(0xFF, 0xE0, 0x90), new SKColor(0xFF, 0x80, 0x30), 8, 1);
        // A four-pointed slash star at the moment of impact.
        var s = cell * 0.36f * (1 - t * 0.5f);
        using var star = new SKPath();
        star.MoveTo(at.X, at.Y - s);
        star.LineTo(at.X + s * 0.16f, at.Y - s * 0.16f);
        star.LineTo(at.X + s, at.Y);
        star.LineTo(at.X + s * 0.16f, at.Y + s * 0.16f);
        star.LineTo(at.X, at.Y + s);
        star.LineTo(at.X - s * 0.16f, at.Y + s * 0.16f);
        star.LineTo(at.X - s, at.Y);
        star.LineTo(at.X - s * 0.16f, at.Y - s * 0.16f);
        star.Close();
        // The star is gone by t = 0.77, before the burst ends; Max holds the alpha at zero after
        // that.
        using var fill = Ink.Fill(Palette.Alpha(SKColors.White, MathF.Max(0, 1 - t * 1.3f)));
        c.DrawPath(star, fill);
        Fx.Sparks(c, at, cell * 0.45f, t, new SKColor(0xFF, 0xD8, 0x70), 10, 2);
    }

    /// <summary>shanbi: the blow swept aside: white crescent swooshes that rise and fade.</summary>
    public static void Dodge(SKCanvas c, int frame, int frames, float cell)
    {
        var t = (frame + 0.5f) / frames;
        // Fully opaque for the first half, then a linear fade: t = 0.75 gives 0.5.
        var alpha = t < 0.5f ? 1 : 1 - (t - 0.5f) * 2;
        var rise = cell * 0.18f * Fx.Ease(t);
        for (var i = 0; i < 3; i++)
        {
            var y = cell * (0.36f + i * 0.14f) - rise;
            // Each arc starts a little after the one before. At t = 0.0625 the first has eased to
            // 0.26, while the other two are still negative and are skipped.
            var sweep = Fx.Ease(MathF.Min(1, t * 2.2f - i * 0.15f));
            if (sweep <= 0) continue;
            using var arc = new SKPath();
            var r = new SKRect(cell * 0.18f, y - cell * 0.2f, cell * 0.82f, y + cell * 0.2f);
            arc.AddArc(r, 200, 140 * sweep);
            // A wide blurred blue stroke goes under the thin white one to give it a halo.
            Fx.Stroke(c, arc, new SKColor(0x9C, 0xD8, 0xFF), cell * 0.07f, 0.5f * alpha, cell * 0.02f);
            Fx.Stroke(c, arc, SKColors.White, cell * 0.03f, alpha);
        }
        // Speed ticks behind.
        using var tick = Ink.Line(Palette.Alpha(SKColors.White, alpha * 0.8f), cell * 0.02f);
        for (var i = 0; i < 3; i++)
        {
            var y = cell * (0.42f + i * 0.1f) - rise;
            c.DrawLine(cell * (0.12f - t * 0.05f), y, cell * (0.26f - t * 0.05f), y, tick);
        }
    }

    /// <summary>CLGongJian: an arrow pointing right (+x); the game turns it towards the target.</summary>
    public static void Arrow(SKCanvas c, float w, float h)
    {
        var y = h / 2;
        // The ink line is 1.6 pixels wider than the wood drawn over it, which leaves a rim of 0.8
        // on each side.
        using (var shaft = Ink.Line(Palette.Ink, 3.4f)) c.DrawLine(6, y, w - 12, y, shaft);
        using (var wood = Ink.Line(Palette.WoodLight, 1.8f)) c.DrawLine(6, y, w - 12, y, wood);
        using (var head = Shapes.Polygon(new(w - 2, y), new(w - 14, y - 4.5f), new(w - 11, y), new(w - 14, y + 4.5f)))
            Shapes.Inked(c, head, Palette.IronLight, 1.2f);
        // Vane positions are fixed pixels, not fractions of w and h. At height 16 they span y 3 to
        // 13, so a smaller cell would need new numbers.
        foreach (var side in new[] { -1f, 1f })
            using (var vane = Shapes.Polygon(new(4, y + side * 5), new(14, y + side * 1), new(20, y + side * 1), new(12, y + side * 5)))
                Shapes.Inked(c, vane, Palette.PaperLight, 1f);
    }

    /// <summary>ShuShiDan: a pulsing violet-blue orb trailing wisps.</summary>
    public static void SorcererBolt(SKCanvas c, int frame, int frames, float cell)
    {
        // No half-frame offset here: the step after the last frame is a whole turn, so the clip
        // closes on frame 0. The phase enters only through sines at its own rate, which keeps the
        // loop seamless.
        var ph = frame / (float)frames * MathF.PI * 2;
        var at = new SKPoint(cell * 0.55f, cell / 2);
        var pulse = 1 + 0.12f * MathF.Sin(ph);
        Fx.Glow(c, at, cell * 0.48f * pulse, new SKColor(0x70, 0x60, 0xF0), 0.55f);
        for (var i = 0; i < 3; i++)
        {
            var a = ph + i * 2.1f;
            using var wisp = new SKPath();
            wisp.MoveTo(at);
            wisp.QuadTo(at.X - cell * 0.2f, at.Y + MathF.Sin(a) * cell * 0.18f, at.X - cell * 0.42f, at.Y + MathF.Sin(a + 1) * cell * 0.12f);
            Fx.Stroke(c, wisp, new SKColor(0xB0, 0xA8, 0xFF), cell * 0.06f, 0.7f);
        }
        // Drawn after the wisps so that the bright core hides where they begin.
        Fx.Glow(c, at, cell * 0.24f * pulse, new SKColor(0xC8, 0xE8, 0xFF), 1f);
        Fx.Glow(c, at, cell * 0.1f, SKColors.White, 1f);
    }
}
