/*
 * Draws headgear, hair and beards over a figure's head, working from the head centre in the
 * skeleton and a radius r. Offsets are multiples of r, with +x towards the face and y growing
 * downwards, so a piece keeps its proportions as the head changes size. Shapes are painted from
 * back to front, and later ones hide the joins of earlier ones. Where a method takes wave, it is a
 * phase in whole turns: 0 and 1 give the same sway, so a cycle of frames can loop.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

/// <summary>Headgear: helmets, hoods, caps and hats, over a head of radius r at the skeleton's head.</summary>
internal static class Heads
{
    public static void Helmet(SKCanvas c, Skeleton s, float r, SKColor metal, SKColor plume, float wave, bool neckGuard = false, bool tall = false)
    {
        var h = s.Head;
        // The guard hangs behind the head and goes first, so the dome and brim cover its upper
        // edge.
        if (neckGuard)
        {
            using var guard = Shapes.Polygon(new(h.X - r * 1.05f, h.Y - r * 0.2f), new(h.X - r * 0.2f, h.Y - r * 0.2f), new(h.X - r * 0.35f, h.Y + r * 0.9f), new(h.X - r * 1.2f, h.Y + r * 0.7f));
            Shapes.Inked(c, guard, Palette.Darken(metal, 0.15f), Body.Outline);
        }
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 takes the upper half of the oval. Closing it
        // leaves a flat base about 0.125r above the head centre, which the gold brim then covers.
        dome.AddArc(new SKRect(h.X - r * 1.08f, h.Y - r * 1.15f, h.X + r * 1.08f, h.Y + r * 0.9f), 180, 180);
        dome.Close();
        using (var fill = Ink.Vertical(Palette.Lighten(metal, 0.3f), Palette.Darken(metal, 0.1f), h.Y - r, h.Y))
            Shapes.Inked(c, dome, fill, Body.Outline);
        // Body.Limb thickens the width by 1.2 and adds an ink rim, so the brim comes out heavier
        // than the 0.22r given.
        Body.Limb(c, new SKPoint(h.X - r * 1.15f, h.Y - r * 0.12f), new SKPoint(h.X + r * 1.2f, h.Y - r * 0.12f), r * 0.22f, Palette.Gold);
        // Plume: a spike with a tuft streaming back.
        var top = new SKPoint(h.X, h.Y - r * 1.1f);
        var spike = new SKPoint(h.X + r * 0.1f, h.Y - r * (tall ? 2.2f : 1.6f));
        Body.Limb(c, top, spike, r * 0.16f, Palette.Gold);
        using var tuft = new SKPath();
        // The sway peaks at 0.15r when wave is 0.25 and is zero at 0 and 0.5.
        var sway = MathF.Sin(wave * Poses.Tau) * r * 0.15f;
        tuft.MoveTo(spike);
        // Only the trailing tip and the curve leading to it take the sway; the tuft stays fixed to
        // the spike.
        tuft.QuadTo(spike.X - r * 0.9f, spike.Y - r * 0.5f + sway, spike.X - r * (tall ? 1.9f : 1.5f), spike.Y + r * 0.4f + sway);
        tuft.QuadTo(spike.X - r * 0.7f, spike.Y + r * 0.25f, spike.X, spike.Y + r * 0.35f);
        tuft.Close();
        Shapes.Inked(c, tuft, plume, Body.Outline * 0.8f);
    }

    public static void Hood(SKCanvas c, Skeleton s, float r, SKColor cloth)
    {
        var h = s.Head;
        using var hood = new SKPath();
        // The filled hood covers the face as well, which is why the mask, eye and pupil are
        // painted again on top of it. It must therefore be drawn after the head.
        hood.MoveTo(h.X + r * 0.75f, h.Y + r * 0.85f);
        hood.CubicTo(h.X + r * 1.5f, h.Y - r * 0.6f, h.X + r * 0.4f, h.Y - r * 1.6f, h.X - r * 0.6f, h.Y - r * 1.1f);
        hood.CubicTo(h.X - r * 1.6f, h.Y - r * 0.5f, h.X - r * 1.5f, h.Y + r * 0.6f, h.X - r * 0.9f, h.Y + r * 1.1f);
        hood.Close();
        using var fill = Ink.Vertical(Palette.Lighten(cloth, 0.15f), Palette.Darken(cloth, 0.2f), h.Y - r, h.Y + r);
        Shapes.Inked(c, hood, fill, Body.Outline);
        // Mask across the lower face; only the eyes show.
        using var mask = new SKPath();
        mask.AddRect(new SKRect(h.X - r * 0.1f, h.Y + r * 0.1f, h.X + r * 1.0f, h.Y + r * 0.8f));
        using var dark = Ink.Fill(Palette.Darken(cloth, 0.3f));
        c.DrawPath(mask, dark);
        using var eye = Ink.Fill(Palette.PaperLight);
        // The eye ends 0.02r below the head centre and the mask starts at 0.1r, so a thin strip of
        // hood shows between them.
        c.DrawOval(new SKRect(h.X + r * 0.28f, h.Y - r * 0.32f, h.X + r * 0.75f, h.Y + r * 0.02f), eye);
        using var pupil = Ink.Fill(Palette.Ink);
        // The fixed 0.3 pixels keep the pupil from vanishing on small figures: with r at 5 the
        // radius is 0.9 rather than 0.6.
        c.DrawCircle(h.X + r * 0.58f, h.Y - r * 0.14f, r * 0.12f + 0.3f, pupil);
    }

    public static void Headband(SKCanvas c, Skeleton s, float r, SKColor band, float wave)
    {
        var h = s.Head;
        // Wild hair, then the band with its loose ends.
        using var hair = new SKPath();
        hair.MoveTo(h.X + r * 0.9f, h.Y - r * 0.4f);
        // Seven points run over the crown from 198 degrees, behind the head, to about 371, just
        // below centre in front. Even points reach 1.35r and odd ones 1.05r, which makes the
        // jagged tufts.
        for (var k = 0; k <= 6; k++)
        {
            var a = MathF.PI * (1.1f + k * 0.16f);
            var rr = r * (k % 2 == 0 ? 1.35f : 1.05f);
            // The two negations cancel, so x simply follows the cosine.
            hair.LineTo(h.X + MathF.Cos(a) * rr * -1f * -1f, h.Y + MathF.Sin(a) * rr);
        }
        hair.LineTo(h.X - r * 1.2f, h.Y + r * 0.6f);
        hair.Close();
        Shapes.Inked(c, hair, new SKColor(0x24, 0x1C, 0x18), Body.Outline * 0.8f);
        Body.Limb(c, new SKPoint(h.X - r * 0.95f, h.Y - r * 0.35f), new SKPoint(h.X + r * 0.95f, h.Y - r * 0.45f), r * 0.3f, band);
        // The tail starts near the band's back end. Body.Tail adds the wave to one control point
        // and subtracts it from the other, so the cloth ripples while its far end stays put.
        Body.Tail(c, new SKPoint(h.X - r * 0.9f, h.Y - r * 0.35f), r * 1.3f, r * 0.6f, MathF.Sin(wave * Poses.Tau) * r * 0.2f, band, r * 0.25f);
    }

    public static void Cap(SKCanvas c, Skeleton s, float r, SKColor cloth, SKColor feather, float wave)
    {
        var h = s.Head;
        using var cap = new SKPath();
        // The oval's centre lies 0.3r above the head centre, so the closed half sits higher than
        // the helmet's dome and leaves the brow bare.
        cap.AddArc(new SKRect(h.X - r * 1.05f, h.Y - r * 1.2f, h.X + r * 1.05f, h.Y + r * 0.6f), 180, 180);
        cap.Close();
        Shapes.Inked(c, cap, cloth, Body.Outline);
        // The root lies inside the cap's outline, so the feather, drawn afterwards, seems to grow
        // out of the cloth.
        var root = new SKPoint(h.X - r * 0.5f, h.Y - r * 0.85f);
        using var plume = new SKPath();
        var sway = MathF.Sin(wave * Poses.Tau) * r * 0.2f;
        plume.MoveTo(root);
        plume.QuadTo(root.X - r * 0.6f, root.Y - r * 1.4f + sway, root.X - r * 1.5f, root.Y - r * 1.7f + sway);
        plume.QuadTo(root.X - r * 0.3f, root.Y - r * 0.7f, root.X + r * 0.3f, root.Y);
        plume.Close();
        Shapes.Inked(c, plume, feather, Body.Outline * 0.7f);
    }

    /// <summary>The tall black gauze hat of a sorcerer or scholar.</summary>
    public static void TallHat(SKCanvas c, Skeleton s, float r, float height, SKColor band)
    {
        var h = s.Head;
        // The height is counted in head radii above the base, which is itself 0.5r above the
        // centre: a height of 2 puts the crown at 2.5r and the hairpin, at 0.6 of the height, at
        // 1.7r.
        using var hat = Shapes.Polygon(new(h.X - r * 0.85f, h.Y - r * 0.5f), new(h.X + r * 0.85f, h.Y - r * 0.5f),
            new(h.X + r * 0.6f, h.Y - r * (0.5f + height)), new(h.X - r * 0.6f, h.Y - r * (0.5f + height)));
        Shapes.Inked(c, hat, new SKColor(0x22, 0x20, 0x22), Body.Outline);
        Body.Limb(c, new SKPoint(h.X - r * 0.85f, h.Y - r * 0.6f), new SKPoint(h.X + r * 0.85f, h.Y - r * 0.6f), r * 0.22f, band);
        // Hairpin.
        Body.Limb(c, new SKPoint(h.X - r * 1.2f, h.Y - r * (0.5f + height * 0.6f)), new SKPoint(h.X + r * 1.1f, h.Y - r * (0.5f + height * 0.6f)), r * 0.12f, Palette.Gold);
    }

    public static void Beard(SKCanvas c, Skeleton s, float r, float length)
    {
        var h = s.Head;
        using var beard = new SKPath();
        beard.MoveTo(h.X + r * 0.85f, h.Y + r * 0.5f);
        // Length stretches only this front curve. The tip is 1.6r below the head centre for a
        // length of 1, and still 0.9r for 0.
        beard.QuadTo(h.X + r * 0.95f, h.Y + r * (0.8f + length * 0.6f), h.X + r * 0.35f, h.Y + r * (0.9f + length * 0.7f));
        beard.QuadTo(h.X + r * 0.25f, h.Y + r * 0.8f, h.X + r * 0.05f, h.Y + r * 0.75f);
        beard.Close();
        Shapes.Inked(c, beard, new SKColor(0x26, 0x1E, 0x1A), Body.Outline * 0.7f);
    }

    /// <summary>Two long pheasant tail feathers rising from the helmet, swaying.</summary>
    /// <param name="droop">0 upright … 1 flattened against the back of the helmet (a falling rider's).</param>
    public static void Feathers(SKCanvas c, Skeleton s, float r, float wave, float droop = 0)
    {
        var h = s.Head;
        c.Save();
        // Scaling is about the height of the feather roots, so they stay level on the helmet while
        // the plumes shrink, to 0.55 of full size at a droop of 1. Stroke widths shrink with them.
        c.Scale(1 - 0.45f * droop, 1 - 0.45f * droop, h.X, h.Y - r);
        for (var k = 0; k < 2; k++)
        {
            var root = new SKPoint(h.X + (k == 0 ? -0.3f : 0.3f) * r, h.Y - r * 1.0f);
            // Adding k shifts the second feather by one radian, so the pair does not sway in step.
            var sway = MathF.Sin(wave * Poses.Tau + k) * r * 0.3f;
            using var f = new SKPath();
            f.MoveTo(root);
            f.CubicTo(root.X - r * 0.1f, root.Y - r * 1.6f, root.X - r * 1.1f + sway, root.Y - r * 2.3f, root.X - r * 1.9f + sway, root.Y - r * 2.0f + sway);
            // One path is stroked three times: ink 2 pixels wider for a rim, brown over it, then
            // dashes for the bars. Changing the order would bury the colour or the bars.
            using var ink = Ink.Line(Palette.Ink, r * 0.22f + 2);
            c.DrawPath(f, ink);
            using var brown = Ink.Line(new SKColor(0xB0, 0x7A, 0x3A), r * 0.22f);
            c.DrawPath(f, brown);
            using var bars = Ink.Line(Palette.Alpha(Palette.Ink, 0.6f), r * 0.24f);
            // Dashes of 1.2 pixels with gaps of 0.5r repeat every 5.2 pixels when r is 8.
            bars.PathEffect = SKPathEffect.CreateDash([1.2f, r * 0.5f], 0);
            c.DrawPath(f, bars);
        }
        // Undoes the droop scaling, which would otherwise shrink whatever is drawn next.
        c.Restore();
    }
}
