/*
 * Draws the larger gear of the generals and the tall shield straight onto the canvas, so whatever
 * is drawn later covers what came before. Halberd and Fan start at the hand and build their
 * outlines from two unit vectors: d along the tool, taken from Dir, and n at right angles to it.
 * BackBanners plants its poles on the skeleton's spine, while Shield stays upright around a centre
 * point. Nothing is kept between calls: movement comes from the angle, skeleton and wave that the
 * caller passes for each frame.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

/// <summary>The gear of generals: halberd, fan, back banners, and the heavy infantry's shield.</summary>
internal static partial class Tools
{
    /// <summary>A long-handled crescent blade, the weapon of a martial general.</summary>
    /// <param name="reach">how much of the shaft is ahead of the hand (the blade is beyond it).</param>
    public static void Halberd(SKCanvas c, SKPoint hand, float angle, float scale, SKColor tassel, float reach = 26)
    {
        var d = Dir(angle);
        // A quarter turn of d. With the shaft upright d is (0, -1) and n is (1, 0), so +n is the
        // forward side, and the crescent bulges that way.
        var n = new SKPoint(-d.Y, d.X);
        // The shaft is 46 units long in all and reach only slides it through the hand: 26 leaves
        // 20 behind, 19 leaves 27. The blade ends 17 past the shaft, so its point lies 43 or 36
        // units from the hand.
        var tip = hand + Body.Mul(d, reach * scale);
        Body.Limb(c, hand - Body.Mul(d, (46 - reach) * scale), tip, 2.4f * scale, Palette.Lacquer);
        using var blade = new SKPath();
        blade.MoveTo(tip - Body.Mul(d, 2 * scale));
        blade.CubicTo(tip + Body.Mul(n, 9 * scale), tip + Body.Mul(d, 10 * scale) + Body.Mul(n, 8 * scale), tip + Body.Mul(d, 17 * scale) + Body.Mul(n, 2 * scale));
        blade.CubicTo(tip + Body.Mul(d, 10 * scale) - Body.Mul(n, 1 * scale), tip + Body.Mul(d, 4 * scale) - Body.Mul(n, 2 * scale), tip - Body.Mul(d, 2 * scale) - Body.Mul(n, 2.5f * scale));
        blade.Close();
        using var steel = Ink.Fill(Palette.IronLight);
        Shapes.Inked(c, blade, steel, Body.Outline * 0.8f);
        using var red = Ink.Fill(tassel);
        // Drawn last, so the tassel covers the joint where the blade sits on the shaft.
        c.DrawCircle(tip - Body.Mul(d, 2 * scale), 2.8f * scale, red);
    }

    /// <summary>
    /// The fan opens from a point 2 units beyond the hand, so a front arm drawn afterwards covers
    /// only its root.
    /// </summary>
    public static void Fan(SKCanvas c, SKPoint hand, float angle, float scale)
    {
        var d = Dir(angle);
        var n = new SKPoint(-d.Y, d.X);
        var root = hand + Body.Mul(d, 2 * scale);
        using var fan = new SKPath();
        fan.MoveTo(root);
        fan.LineTo(root + Body.Mul(d, 11 * scale) + Body.Mul(n, 6 * scale));
        fan.QuadTo(root + Body.Mul(d, 14 * scale), root + Body.Mul(d, 11 * scale) - Body.Mul(n, 6 * scale));
        fan.Close();
        Shapes.Inked(c, fan, Palette.PaperLight, Body.Outline * 0.8f);
        using var rib = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.7f), 0.8f);
        // The five ribs share the root and end 12 units out, at -5.2, -2.6, 0, 2.6 and 5.2 across;
        // the curved edge peaks at 12.5 in the middle.
        for (var k = -2; k <= 2; k++) c.DrawLine(root, root + Body.Mul(d, 12 * scale) + Body.Mul(n, k * 2.6f * scale), rib);
    }

    /// <summary>Small pennants on poles across the back, the mark of a commander.</summary>
    public static void BackBanners(SKCanvas c, Skeleton s, float scale, SKColor colour, float wave, SKColor rim)
    {
        var baseP = Body.Along(s.Neck, s.Hip, 0.25f) - new SKPoint(3 * scale, 0);
        for (var i = 0; i < 3; i++)
        {
            // The three poles fan out 13 degrees apart and follow half of the body's lean. With no
            // lean they stand at 159, 172 and 185 degrees, where 180 is straight up and less is
            // forward.
            var ang = 180 + (i - 1) * 13 - s.Lean * 0.5f - 8;
            var top = baseP + Body.Mul(Skeleton.Limb(1, ang), 44 * scale);
            using (var pole = Ink.Line(Palette.Ink, 1.3f * scale)) c.DrawLine(baseP, top, pole);
            var w = 13 * scale;
            // One whole step of wave is one full cycle; adding i shifts each flag by a radian so
            // the three don't flap in unison.
            var ph = wave * Poses.Tau + i;
            using var flag = new SKPath();
            flag.MoveTo(top);
            flag.QuadTo(top.X - w * 0.5f, top.Y + 2 * scale + MathF.Sin(ph) * 1.5f * scale, top.X - w, top.Y + 1 * scale + MathF.Sin(ph + 1) * 2 * scale);
            flag.LineTo(top.X - w * 0.8f, top.Y + 6 * scale);
            // Uses the same sine as the upper corner, so the free edge rises and falls as a whole
            // and keeps its height of 10 units around the still notch.
            flag.LineTo(top.X - w, top.Y + 11 * scale + MathF.Sin(ph + 1) * 2 * scale);
            flag.QuadTo(new SKPoint(top.X - w * 0.5f, top.Y + 11 * scale), top + new SKPoint(0, 10 * scale));
            flag.Close();
            using var fill = Ink.Vertical(Palette.Lighten(colour, 0.08f), Palette.Darken(colour, 0.12f), top.Y, top.Y + 11 * scale);
            Shapes.Inked(c, flag, fill, Body.Outline * 0.8f, rim);
        }
    }

    /// <summary>A tall shield painted in the faction colour over its whole face, with a wood edge.</summary>
    public static void Shield(SKCanvas c, SKPoint centre, float scale, SKColor face, SKColor rim)
    {
        var r = new SKRect(centre.X - 7 * scale, centre.Y - 14 * scale, centre.X + 7 * scale, centre.Y + 14 * scale);
        using var path = new SKPath();
        path.AddRoundRect(r, 3 * scale, 3 * scale);
        using var fill = Ink.Vertical(Palette.Lighten(face, 0.06f), Palette.Darken(face, 0.12f), r.Top, r.Bottom);
        Shapes.Inked(c, path, fill, Body.Outline * 1.2f, rim);
        using var trim = Ink.Line(Palette.Gold, 1.2f * scale);
        // Inset by 1.3 with a stroke 1.2 wide, the trim covers 0.7 to 1.9 units from the edge and
        // leaves a strip of the face colour outside it.
        c.DrawRoundRect(new SKRoundRect(new SKRect(r.Left + 1.3f * scale, r.Top + 1.3f * scale, r.Right - 1.3f * scale, r.Bottom - 1.3f * scale), 2 * scale), trim);
        using var boss = Ink.Radial(centre - new SKPoint(1, 1), 3 * scale, Palette.GoldHighlight, Palette.GoldShadow);
        c.DrawCircle(centre, 2.8f * scale, boss);
        using var ink = Ink.Line(Palette.Ink, 1f);
        c.DrawCircle(centre, 2.8f * scale, ink);
    }
}
