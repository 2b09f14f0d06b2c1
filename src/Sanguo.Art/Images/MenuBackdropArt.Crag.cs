/*
 * Paints the rock and its two pines at the left edge of the title picture. Crag builds the rock as
 * a closed path that serves both as fill shape and as clip, then hands Pine a root, a top and a
 * scale. Draw calls it after Ground, so the rock covers part of the ground, and its foot follows
 * the shared PathY. Pine hangs the needle pads on points measured along the trunk curve, so
 * reshaping the trunk moves them too.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MenuBackdropArt
{
    /// <summary>A rock with two leaning pines at the lower left, the painting's dark anchor.</summary>
    static void Crag(SKCanvas c)
    {
        using var rock = new SKPath();
        // It stands behind the footpath, so the skeleton walks in front of it.
        var foot = PathY - 26;
        rock.MoveTo(-10, foot);
        rock.LineTo(-10, 760);
        rock.CubicTo(60, 650, 180, 600, 260, 620);
        rock.CubicTo(330, 660, 360, 760, 440, foot);
        rock.Close();
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(40, 660), new SKPoint(380, 900), [Palette.Mix(Palette.Mountain, Palette.PaperLight, 0.3f), Palette.Darken(Palette.Mountain, 0.35f)], SKShaderTileMode.Clamp) })
            c.DrawPath(rock, fill);
        using (var outline = new SKPath())
        using (var ink = Ink.Line(Palette.Ink, 3))
        {
            // Only the silhouette is inked; the foot fades into the ground.
            outline.MoveTo(-10, 760);
            // These two curves repeat the rock's own, so a change to one pair must be made to the
            // other or the ink leaves the edge.
            outline.CubicTo(60, 650, 180, 600, 260, 620);
            outline.CubicTo(330, 660, 360, 760, 440, foot);
            c.DrawPath(outline, ink);
        }
        c.Save();
        c.ClipPath(rock, antialias: true);
        // The wash fades in over the last 40 px in the colour Ground starts its gradient with,
        // which melts the rock into the soil.
        using (var footWash = Ink.Vertical(SKColors.Transparent, Palette.Alpha(new SKColor(0xB8, 0xA8, 0x78), 0.9f), foot - 40, foot))
            c.DrawRect(new SKRect(-10, foot - 40, 450, foot + 1), footWash);
        // The clip must end here, or the pines would be cut off at the rock's silhouette.
        c.Restore();
        using (var cun = Ink.Line(Palette.Alpha(Palette.Ink, 0.45f), 2))
            for (var i = 0; i < 6; i++) c.DrawLine(200 + i * 22, 660 + i * 20, 226 + i * 20, 712 + i * 16, cun);
        Pine(c, new SKPoint(190, 628), new SKPoint(330, 380), 1f);
        Pine(c, new SKPoint(120, 660), new SKPoint(40, 460), 0.75f);
    }

    static void Pine(SKCanvas c, SKPoint root, SKPoint top, float s)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(root);
        trunk.CubicTo(root.X + (top.X - root.X) * 0.2f + 30 * s, root.Y - 80 * s, top.X - 40 * s, top.Y + 90 * s, top.X, top.Y);
        using (var ink = Ink.Line(Palette.Ink, 16 * s)) c.DrawPath(trunk, ink);
        // The narrower bark stroke over the ink leaves a dark rim 3 × s wide on both sides.
        using (var bark = Ink.Line(Palette.WoodMid, 10 * s)) c.DrawPath(trunk, bark);
        using var measure = new SKPathMeasure(trunk);
        var needles = Palette.Mix(Palette.Forest, Palette.Ink, 0.35f);
        for (var i = 0; i < 5; i++)
        {
            // Pads sit at 45, 58, 71, 84 and 97 % of the trunk's length, with reach shrinking from
            // 90 to 50 (times s) towards the top.
            measure.GetPosition(measure.Length * (0.45f + i * 0.13f), out var at);
            var dir = i % 2 == 0 ? 1 : -1;
            var reach = (90 - i * 10) * s;
            using var pad = new SKPath();
            // The oval runs 1.1 × reach to the side dir points at and 0.3 to the other, so
            // successive pads lean right and left by turns.
            pad.AddOval(new SKRect(at.X - reach * (dir < 0 ? 1.1f : 0.3f), at.Y - 22 * s, at.X + reach * (dir > 0 ? 1.1f : 0.3f), at.Y + 14 * s));
            using var fill = Ink.Vertical(Palette.Lighten(needles, 0.15f), needles, at.Y - 22 * s, at.Y + 14 * s);
            c.DrawPath(pad, fill);
            using var tick = Ink.Line(Palette.Alpha(Palette.Ink, 0.55f), 1.4f);
            for (var k = 0; k < 9; k++)
            {
                var x = at.X + (k - 4) * reach * 0.2f + dir * reach * 0.35f;
                c.DrawLine(x, at.Y - 12 * s, x + 6 * s, at.Y + 6 * s, tick);
            }
        }
    }
}
