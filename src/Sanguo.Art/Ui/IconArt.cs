/*
 * Paints the 64 px resource icons from simple shapes. Each public method hands its drawing to
 * Icon, which first lays a soft shadow on the ground and then runs the drawing inside
 * Layers.Outlined. Inside a drawing, order stands in for depth: what lies behind comes first, and
 * the thin inner ink lines follow the fills they trace. The methods share no state beyond the
 * canvas size.
 */
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>Resource icons for the top bar and panels: silver, grain, gems, troops and generals (64 px).</summary>
internal static class IconArt
{
    /// <summary>
    /// Sets the canvas only. The shapes use absolute coordinates for 64 px, so another value would
    /// crop them or leave space, not scale them.
    /// </summary>
    const int Size = 64;

    static Image Icon(Action<SKCanvas> draw) => Raster.Draw(Size, Size, c =>
    {
        // Drawn directly on the canvas before Outlined runs, so the shadow lies under the icon and
        // is not part of the drawing handed to Outlined.
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.35f), 3)) c.DrawOval(new SKRect(10, 50, 54, 60), shadow);
        Layers.Outlined(c, 1.6f, Palette.Ink, () => draw(c));
    });

    /// <summary>A silver ingot: the boat-shaped sycee with its dome.</summary>
    public static Image Silver() => Icon(c =>
    {
        var silverLight = new SKColor(0xF4, 0xF4, 0xF0);
        var silverDark = new SKColor(0x8C, 0x90, 0x96);
        using var boat = new SKPath();
        // Mirrored about x 32: the raised tips stand at 6 and 58, the flat deck runs at y 34 from
        // 20 to 44, and the hull bottoms out at 52.
        boat.MoveTo(6, 30);
        boat.QuadTo(14, 34, 20, 34);
        boat.LineTo(44, 34);
        boat.QuadTo(50, 34, 58, 30);
        boat.QuadTo(56, 48, 32, 52);
        boat.QuadTo(8, 48, 6, 30);
        boat.Close();
        using (var fill = Ink.Vertical(silverLight, silverDark, 28, 52)) c.DrawPath(boat, fill);
        // Comes after the boat because its lower part, from y 34 to 40, overlaps the deck. The
        // light centre at 28, 24 is up and left of the oval's middle at 32, 28.
        using (var dome = Ink.Radial(new SKPoint(28, 24), 16, silverLight, silverDark)) c.DrawOval(new SKRect(20, 16, 44, 40), dome);
        using var line = Ink.Line(Palette.Ink, 1.3f);
        c.DrawPath(boat, line);
        c.DrawOval(new SKRect(20, 16, 44, 40), line);
        using var shine = Ink.Line(SKColors.White.WithAlpha(220), 2f);
        // Angles run clockwise from three o'clock, so 200 to 260 degrees puts the shine on the
        // upper left, matching the dome's light.
        c.DrawArc(new SKRect(24, 20, 40, 36), 200, 60, false, shine);
    });

    /// <summary>A sack of grain with ripe ears standing out of it.</summary>
    public static Image Grain() => Icon(c =>
    {
        using var ear = Ink.Line(Palette.GoldShadow, 1.6f);
        using var seed = Ink.Fill(Palette.GoldHighlight);
        // The outer ears lean 6 px outwards. The stalks start at y 30, below the sack's upper
        // edge, so the sack painted later hides their feet.
        foreach (var (x, lean) in new[] { (24f, -6f), (32f, 0f), (40f, 6f) })
        {
            c.DrawLine(x, 30, x + lean, 8, ear);
            for (var k = 0; k < 5; k++)
            {
                var t = k / 5f;
                // Keeps the seeds on the leaning stalk: the left ear's first pair sits at 20.4, 16
                // and its fifth, with t 0.8, at 18.48, 9.6, both within about half a pixel of the
                // line.
                float gx = x + lean * (0.6f + t * 0.4f), gy = 16 - t * 8;
                c.DrawOval(new SKRect(gx - 4, gy - 2, gx, gy + 2), seed);
                // The right seed hangs 1 px lower than the left one, so the pairs look staggered.
                c.DrawOval(new SKRect(gx, gy - 1, gx + 4, gy + 3), seed);
            }
        }
        using var sack = new SKPath();
        sack.MoveTo(20, 26);
        sack.QuadTo(32, 22, 44, 26);
        sack.QuadTo(56, 40, 50, 54);
        sack.QuadTo(32, 58, 14, 54);
        sack.QuadTo(8, 40, 20, 26);
        sack.Close();
        using (var cloth = Ink.Vertical(new SKColor(0xD9, 0xC0, 0x8A), new SKColor(0x9A, 0x7A, 0x48), 24, 56)) c.DrawPath(sack, cloth);
        using var line = Ink.Line(Palette.Ink, 1.3f);
        c.DrawPath(sack, line);
        using var tie = Ink.Line(Palette.Lacquer, 2.5f);
        // Crosses the sack just below its mouth and, coming after the outline, covers it at both
        // ends.
        c.DrawLine(19, 30, 45, 30, tie);
        using var mark = Ink.Line(Palette.Alpha(Palette.WoodMid, 0.6f), 1.2f);
        c.DrawLine(26, 40, 36, 48, mark);
        c.DrawLine(38, 40, 28, 48, mark);
    });

    /// <summary>Gems: a cut carnelian with a jade bead beside it, in flat lacquer tones with ink facets and a
    /// gold girdle, rather than a glassy sparkle.</summary>
    public static Image Gems() => Icon(c =>
    {
        // The jade bead behind, lower left.
        using (var jade = Ink.Radial(new SKPoint(15, 40), 11, Palette.JadeLight, Palette.Darken(Palette.Jade, 0.25f)))
            c.DrawCircle(17, 43, 9, jade);
        using (var line = Ink.Line(Palette.Ink, 1.3f)) c.DrawCircle(17, 43, 9, line);
        using (var hole = Ink.Fill(Palette.Alpha(Palette.Ink, 0.7f))) c.DrawOval(new SKRect(15.5f, 41.5f, 18.5f, 44.5f), hole);
        using (var cloud = Ink.Line(Palette.Alpha(Palette.PaperLight, 0.5f), 1.1f)) c.DrawArc(new SKRect(11, 37, 21, 47), 200, 70, false, cloud);
        // The carnelian: crown and pavilion facets laid flat in three tones of lacquer, a gold girdle band.
        SKPoint tl = new(28, 10), tr = new(46, 10), r = new(54, 21), b = new(40, 50), l = new(20, 21);
        // These two points divide the line from l to r; together with b they split the lower part
        // of the stone into three triangles.
        SKPoint itl = new(32, 21), itr = new(42, 21);
        // Fills only; the lines between facets and the stone's outline are added once all the
        // facets are down.
        void Facet(SKColor colour, params SKPoint[] p)
        {
            using var f = Shapes.Polygon(p);
            using var fill = Ink.Fill(colour);
            c.DrawPath(f, fill);
        }
        // The four shapes share their corner points, so they tile the stone without gaps. The
        // tones go from light on the crown to deep on the right, which gives the flat shapes their
        // volume.
        Facet(Palette.Lighten(Palette.Lacquer, 0.3f), tl, tr, r, l);
        Facet(Palette.Lacquer, l, itl, b);
        Facet(Palette.Mix(Palette.Lacquer, Palette.LacquerDeep, 0.5f), itl, itr, b);
        Facet(Palette.LacquerDeep, itr, r, b);
        using (var facets = Ink.Line(Palette.Alpha(Palette.LacquerPressed, 0.9f), 1f))
        {
            c.DrawLine(itl, b, facets);
            c.DrawLine(itr, b, facets);
            // The crown is a single fill, so these two lines alone suggest its facets.
            c.DrawLine(tl, itl, facets);
            c.DrawLine(tr, itr, facets);
        }
        // Runs along y 21, over the seam between crown and lower facets; the outline that follows
        // covers its ends.
        using (var girdle = Ink.Line(Palette.Gold, 2.2f)) c.DrawLine(l, r, girdle);
        using (var stone = Shapes.Polygon(tl, tr, r, b, l))
        using (var line = Ink.Line(Palette.Ink, 1.4f))
            c.DrawPath(stone, line);
        using var glint = Ink.Line(Palette.Alpha(Palette.PaperLight, 0.7f), 1.6f);
        c.DrawLine(31, 14, 38, 14, glint);
    });

    /// <summary>Troops: two crossed spears behind a round shield.</summary>
    public static Image Troops() => Icon(c =>
    {
        using var shaft = Ink.Line(Palette.WoodLight, 3f);
        // The shafts cross at about 32, 31, which the shield, 15 px in radius around 32, 36,
        // covers later.
        c.DrawLine(12, 54, 50, 10, shaft);
        c.DrawLine(52, 54, 14, 10, shaft);
        using (var blade = Ink.Fill(Palette.IronLight))
        {
            // Each blade shares a corner with the end of its shaft at y 10. The second is the
            // first mirrored about x 32, so 50, 54 and 52 become 14, 10 and 12; move both
            // together.
            using var a = Shapes.Polygon(new(50, 10), new(54, 4), new(52, 14));
            using var b = Shapes.Polygon(new(14, 10), new(10, 4), new(12, 14));
            c.DrawPath(a, blade);
            c.DrawPath(b, blade);
        }
        using (var tassel = Ink.Fill(Palette.Lacquer))
        {
            c.DrawCircle(47, 15, 2.5f, tassel);
            c.DrawCircle(17, 15, 2.5f, tassel);
        }
        using (var shield = Ink.Radial(new SKPoint(28, 32), 20, Palette.Lighten(Palette.Leather, 0.3f), Palette.Darken(Palette.Leather, 0.3f)))
            c.DrawCircle(32, 36, 15, shield);
        // Covers radii 12.3 to 14.7, just inside the shield's edge at 15, where the ink line goes.
        using (var rim = Ink.Line(Palette.Gold, 2.4f)) c.DrawCircle(32, 36, 13.5f, rim);
        using (var boss = Ink.Radial(new SKPoint(31, 35), 5, Palette.GoldHighlight, Palette.GoldShadow)) c.DrawCircle(32, 36, 4.5f, boss);
        using var line = Ink.Line(Palette.Ink, 1.3f);
        c.DrawCircle(32, 36, 15, line);
    });

    /// <summary>Generals: a crested helmet with a red plume.</summary>
    public static Image Generals() => Icon(c =>
    {
        using var plume = new SKPath();
        // The plume's root at y 16 to 18 is well above the helmet, whose curve peaks at y 27; the
        // crest painted later bridges the gap.
        plume.MoveTo(32, 16);
        plume.CubicTo(30, 4, 44, 0, 52, 8);
        plume.CubicTo(44, 8, 38, 12, 36, 18);
        plume.Close();
        using (var red = Ink.Vertical(Palette.Lacquer, Palette.LacquerDeep, 2, 18)) c.DrawPath(plume, red);
        using var helm = new SKPath();
        helm.MoveTo(14, 42);
        helm.CubicTo(12, 22, 52, 22, 50, 42);
        helm.Close();
        using (var iron = Ink.Vertical(Palette.IronLight, Palette.Iron, 22, 42)) c.DrawPath(helm, iron);
        // Covers the helmet's flat lower edge at y 42.
        using (var brim = Ink.Vertical(Palette.GoldHighlight, Palette.GoldShadow, 40, 48))
            c.DrawRoundRect(Materials.Round(new SKRect(10, 40, 54, 47), 3), brim);
        // The cheek guards are mirrored about x 32 and begin at y 46, 1 px above the brim's lower
        // edge, so no gap opens between them.
        using (var guard = Shapes.Polygon(new(14, 46), new(22, 46), new(20, 56), new(14, 54)))
        using (var g2 = Shapes.Polygon(new(50, 46), new(42, 46), new(44, 56), new(50, 54)))
        using (var iron2 = Ink.Fill(Palette.Iron))
        {
            c.DrawPath(guard, iron2);
            c.DrawPath(g2, iron2);
        }
        // Reaches from the plume's root at y 16 to 28, 1 px below the top of the helmet.
        using (var crest = Ink.Fill(Palette.Gold)) c.DrawRect(new SKRect(30, 16, 34, 28), crest);
        using var line = Ink.Line(Palette.Ink, 1.3f);
        c.DrawPath(helm, line);
        c.DrawPath(plume, line);
        c.DrawRoundRect(Materials.Round(new SKRect(10, 40, 54, 47), 3), line);
    });
}
