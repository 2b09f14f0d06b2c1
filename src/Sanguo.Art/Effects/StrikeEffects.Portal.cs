/*
 * Draws one frame of a ground portal straight onto the caller's canvas, working out everything
 * from the frame number and keeping nothing between calls. One opening factor scales the disc, its
 * swirl and the beam together. Layers go down back to front: glow, flattened disc with swirl and
 * rim, upright beam, then sparks.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Effects;

internal static partial class StrikeEffects
{
    /// <summary>Summoning portal on the ground: opens, holds while the unit steps out at its middle, closes.</summary>
    public static void Portal(SKCanvas c, int frame, int frames, float w, float h, bool ice)
    {
        var t = (frame + 0.5f) / frames;
        // Opens over the first 35%, stays at exactly 1 until 75%, then shrinks by up to 0.8 of
        // full size.
        var open = t < 0.35f ? Fx.Ease(t / 0.35f) : t > 0.75f ? 1 - 0.8f * Fx.Ease((t - 0.75f) / 0.25f) : 1f;
        var (core, mid, deep) = ice ? (Fx.IceCore, Fx.Ice, Fx.IceDeep) : (new SKColor(0xD8, 0xFF, 0xE0), new SKColor(0x70, 0xE0, 0xA0), new SKColor(0x40, 0x20, 0x60));
        var centre = new SKPoint(w / 2, h * 0.72f);
        float rx = w * 0.42f * open, ry = h * 0.14f * open;
        // Leaves before ry / rx and the radial gradient have to work with a radius near zero.
        if (rx < 1) return;
        Fx.Glow(c, centre, rx * 1.1f, deep, 0.7f);
        using (var disc = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(centre, rx, [Palette.Alpha(Palette.Ink, 0.9f), Palette.Alpha(deep, 0.85f), mid.WithAlpha(120)], [0, 0.6f, 1], SKShaderTileMode.Clamp) })
        {
            c.Save();
            // Squashes about the centre, so circles of radius rx come out as ellipses of
            // half-height ry.
            c.Scale(1, ry / rx, centre.X, centre.Y);
            c.DrawCircle(centre, rx, disc);
            // Swirl.
            for (var i = 0; i < 4; i++)
            {
                using var arm = new SKPath();
                for (var a = 0f; a < 3.2f; a += 0.2f)
                {
                    // a stays below about 3.2, so an arm stops near 0.11 of rx, short of the
                    // centre.
                    var r = rx * (1 - a / 3.6f);
                    var ang = a + t * 9 + i * MathF.PI / 2;
                    var p = new SKPoint(centre.X + MathF.Cos(ang) * r, centre.Y + MathF.Sin(ang) * r);
                    if (a == 0) arm.MoveTo(p); else arm.LineTo(p);
                }
                Fx.Stroke(c, arm, mid, 3f * rx / (w * 0.42f) + 0.5f, 0.9f);
            }
            using var rim = Ink.Line(core, 2.5f);
            c.DrawCircle(centre, rx, rim);
            c.Restore();
        }
        // A pillar of light rises at the spawn.
        var pillar = MathF.Max(0, 1 - MathF.Abs(t - 0.5f) / 0.2f);
        if (pillar > 0)
            using (var beam = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y), new SKPoint(0, centre.Y - h * 0.7f), [Palette.Alpha(mid, 0.8f * pillar), mid.WithAlpha(0)], SKShaderTileMode.Clamp),
            })
                c.DrawRect(new SKRect(centre.X - rx * 0.6f, centre.Y - h * 0.7f, centre.X + rx * 0.6f, centre.Y), beam);
        // The doubled, wrapped time plays the sparks twice per run.
        Fx.Sparks(c, centre, rx, (t * 2) % 1, core, 10, ice ? 91UL : 93UL, h * 0.3f);
    }
}
