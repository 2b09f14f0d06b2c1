/*
 * Draws hand-held weapons and gear as layered shapes, each call painting at once onto the canvas.
 * A tool takes the hand point, an angle in degrees and a scale, turns the angle into a unit vector
 * d with Dir, and measures its parts along d and along the perpendicular n. Bow differs: it is
 * placed by two hand points, always stands vertical, and calls Arrow when one is nocked. Callers
 * choose the layering by drawing a tool before or after the arm that holds it.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

/// <summary>Weapons and gear, drawn from the hand along an angle (0 = pointing down, 90 = forward, 180 = up).</summary>
internal static partial class Tools
{
    /// <summary>
    /// A limb of length 1, so the result can be multiplied by any length; the angle convention is
    /// therefore the same as for the skeleton's limbs.
    /// </summary>
    static SKPoint Dir(float degrees) => Skeleton.Limb(1, degrees);
    static SKPoint At(SKPoint from, float degrees, float length) => from + Body.Mul(Dir(degrees), length);

    /// <param name="reach">the share of the shaft ahead of the hand.</param>
    public static void Spear(SKCanvas c, SKPoint hand, float angle, float scale, float length, SKColor tassel, float reach = 0.65f)
    {
        // The two ends lie on opposite sides of the hand and add up to length. A length of 50 with
        // reach 0.65 gives 32.5 ahead and 17.5 behind; the head adds 9 more in front.
        var back = At(hand, angle + 180, length * (1 - reach) * scale);
        var tip = At(hand, angle, length * reach * scale);
        Body.Limb(c, back, tip, 2.2f * scale, Palette.WoodLight);
        var d = Dir(angle);
        var n = new SKPoint(-d.Y, d.X);
        var headLen = 9 * scale;
        using var head = Shapes.Polygon(tip + Body.Mul(d, headLen), tip + Body.Mul(n, 2.6f * scale), tip - Body.Mul(n, 2.6f * scale));
        using var steel = Ink.Fill(Palette.IronLight);
        Shapes.Inked(c, head, steel, Body.Outline * 0.8f);
        using var red = Ink.Fill(tassel);
        c.DrawCircle(tip - Body.Mul(d, 1.5f * scale), 2.4f * scale, red);
    }

    /// <summary>
    /// Length is measured from the hand, not from the root, and the last stretch, as long as the
    /// blade is wide, tapers to the point. For length 24 and width 3 the edges run straight from 2
    /// to 21 and meet at 24, so length has to stay above width + 2.
    /// </summary>
    public static void Blade(SKCanvas c, SKPoint hand, float angle, float scale, float length, float width, SKColor steel, bool guard = true)
    {
        var d = Dir(angle);
        var n = new SKPoint(-d.Y, d.X);
        var root = hand + Body.Mul(d, 2 * scale);
        var tip = hand + Body.Mul(d, length * scale);
        using var blade = Shapes.Polygon(root + Body.Mul(n, width / 2 * scale), tip - Body.Mul(d, width * scale) + Body.Mul(n, width / 2 * scale),
            tip, tip - Body.Mul(d, width * scale) - Body.Mul(n, width / 2 * scale), root - Body.Mul(n, width / 2 * scale));
        using var fill = Ink.Fill(steel);
        Shapes.Inked(c, blade, fill, Body.Outline * 0.8f);
        using var shine = Ink.Line(SKColors.White.WithAlpha(150), 0.9f * scale);
        // The highlight keeps clear of both ends: for length 24 and width 3 it runs from 4 to
        // 19.5.
        c.DrawLine(root + Body.Mul(d, 2 * scale), tip - Body.Mul(d, width * 1.5f * scale), shine);
        if (!guard) return;
        // The crosspiece and grip go over the blade, hiding its square root behind the gold bar.
        Body.Limb(c, hand - Body.Mul(n, 3.2f * scale) + Body.Mul(d, 1.5f * scale), hand + Body.Mul(n, 3.2f * scale) + Body.Mul(d, 1.5f * scale), 1.6f * scale, Palette.Gold);
        Body.Limb(c, hand - Body.Mul(d, 3 * scale), hand + Body.Mul(d, 0.5f * scale), 2f * scale, Palette.WoodDark);
    }

    /// <summary>
    /// The haft runs from 6 behind the hand to 24 ahead. The cutting edge lies on the +n side,
    /// which is forward when the axe is raised and downward when it points forward, so it leads in
    /// a falling stroke.
    /// </summary>
    public static void Axe(SKCanvas c, SKPoint hand, float angle, float scale)
    {
        var d = Dir(angle);
        var n = new SKPoint(-d.Y, d.X);
        var end = hand + Body.Mul(d, 24 * scale);
        Body.Limb(c, hand - Body.Mul(d, 6 * scale), end, 2.4f * scale, Palette.WoodLight);
        // A broad crescent head on the striking side.
        var a = end - Body.Mul(d, 1 * scale);
        var b = end - Body.Mul(d, 11 * scale);
        using var head = new SKPath();
        head.MoveTo(a);
        // Both ends sit on the haft, at 23 and 13 units from the hand, so closing the path runs
        // along the wood. The control points at 9 and 10 give a crescent about 7 units deep.
        head.CubicTo(a + Body.Mul(n, 9 * scale) + Body.Mul(d, 3 * scale), b + Body.Mul(n, 10 * scale) - Body.Mul(d, 3 * scale), b);
        head.Close();
        using var steel = Ink.Fill(Palette.IronLight);
        Shapes.Inked(c, head, steel, Body.Outline * 0.8f);
        using var back = Shapes.Polygon(a - Body.Mul(n, 0.5f), a - Body.Mul(n, 4 * scale) - Body.Mul(d, 2 * scale), b - Body.Mul(n, 3 * scale) + Body.Mul(d, 2 * scale), b);
        Shapes.Inked(c, back, Palette.Iron, Body.Outline * 0.7f);
    }

    /// <summary>A bow held upright in the front hand; <paramref name="draw"/> 0..1 pulls the string to the back hand.</summary>
    public static void Bow(SKCanvas c, SKPoint grip, SKPoint stringHand, float scale, float draw, bool arrow)
    {
        // Drawing the string bends the bow further: bend grows from 5 at rest to 8 at full draw,
        // while the height stays the same.
        float h = 17 * scale, bend = (5 + draw * 3) * scale;
        SKPoint top = new(grip.X - bend * 0.4f, grip.Y - h), bottom = new(grip.X - bend * 0.4f, grip.Y + h);
        using (var limb = new SKPath())
        {
            limb.MoveTo(top);
            // The curve passes half a bend in front of the grip, since its ends lie 0.4 behind and
            // its control point 1.4 ahead. Any tilt has to come from rotating the canvas around
            // this call.
            limb.QuadTo(grip.X + bend * 1.4f, grip.Y, bottom.X, bottom.Y);
            // The same path is stroked twice, wide in ink and then narrower in wood, which leaves
            // an even outline on both sides.
            using var ink = Ink.Line(Palette.Ink, 3.6f * scale + 2);
            c.DrawPath(limb, ink);
            using var wood = Ink.Line(Palette.Leather, 3f * scale);
            c.DrawPath(limb, wood);
        }
        // Up to 0.05 the string hand is ignored and the nock lies level with the grip, in line
        // with both bow tips, so the string is straight.
        var nock = draw > 0.05f ? stringHand : new SKPoint(top.X, grip.Y);
        using var str = Ink.Line(Palette.Alpha(Palette.PaperLight, 0.95f), 1f * scale);
        c.DrawLine(top, nock, str);
        c.DrawLine(nock, bottom, str);
        if (!arrow) return;
        Arrow(c, nock, new SKPoint(grip.X + 8 * scale, grip.Y), scale);
    }

    /// <summary>
    /// The head extends 4 units past tip, so the arrow is longer than the distance between the two
    /// points.
    /// </summary>
    public static void Arrow(SKCanvas c, SKPoint tail, SKPoint tip, float scale)
    {
        using var shaft = Ink.Line(Palette.Ink, 1.4f * scale + 0.6f);
        c.DrawLine(tail, tip, shaft);
        var d = tip - tail;
        var len = d.Length;
        // Scales the direction to length 1. Tail and tip must differ, because a distance of zero
        // would turn the head and feathers into NaN coordinates.
        d = new SKPoint(d.X / len, d.Y / len);
        var n = new SKPoint(-d.Y, d.X);
        using var head = Shapes.Polygon(tip + Body.Mul(d, 4 * scale), tip + Body.Mul(n, 2 * scale), tip - Body.Mul(n, 2 * scale));
        using var steel = Ink.Fill(Palette.IronLight);
        Shapes.Inked(c, head, steel, 0.9f);
        using var feather = Ink.Line(Palette.PaperLight, 1.6f * scale);
        c.DrawLine(tail, tail + Body.Mul(d, 4 * scale) + Body.Mul(n, 2 * scale), feather);
        c.DrawLine(tail, tail + Body.Mul(d, 4 * scale) - Body.Mul(n, 2 * scale), feather);
    }

    /// <summary>A staff crowned with a ring and a glowing pearl; <paramref name="glow"/> brightens it.</summary>
    public static void Staff(SKCanvas c, SKPoint hand, float angle, float scale, float glow, SKColor accent)
    {
        var d = Dir(angle);
        var top = hand + Body.Mul(d, 22 * scale);
        Body.Limb(c, hand - Body.Mul(d, 16 * scale), top, 2.2f * scale, Palette.WoodMid);
        // The halo never goes out: at glow 0 it has opacity 0.35 and radius 5, at glow 1 full
        // opacity and radius 10. It is painted before the ring and pearl so that they stay crisp
        // on top.
        using (var halo = Ink.Glow(Palette.Alpha(new SKColor(0xB8, 0xE8, 0xFF), 0.35f + glow * 0.65f), (4 + glow * 6) * scale))
            c.DrawCircle(top, (5 + glow * 5) * scale, halo);
        using (var ring = Ink.Line(Palette.Gold, 1.6f * scale)) c.DrawCircle(top, 4.5f * scale, ring);
        using var pearl = Ink.Radial(top - new SKPoint(1, 1), 3.5f * scale, SKColors.White, Palette.Mix(accent, new SKColor(0x9C, 0xD8, 0xF0), 0.6f));
        c.DrawCircle(top, 2.6f * scale, pearl);
    }
}
