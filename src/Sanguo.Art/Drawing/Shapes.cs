/*
 * Builds and paints reusable vector motifs in canvas coordinates, where y grows downwards. Roof
 * and Polygon only return a path, which the caller must dispose, while the drawing methods create
 * and dispose their own paints. Painting runs from fill to detail to outline, so the ink lands on
 * top of the colour.
 */
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>Motifs shared by the map, the cities and the figures: roofs, banners, ink outlines.</summary>
internal static class Shapes
{
    /// <summary>A hip roof with up-turned eaves, its eave line at <paramref name="eaveY"/>.</summary>
    public static SKPath Roof(float cx, float eaveY, float width, float height)
    {
        var w = width / 2f;
        var p = new SKPath();
        // Starts at the left eave tip and runs along the eave, up to the ridge and back. For cx
        // 50, eaveY 100, width 40 and height 20, the tips sit at (30, 94.4) and (70, 94.4) and the
        // ridge spans x 40 to 60 at y 80.
        p.MoveTo(cx - w, eaveY - height * 0.28f);
        p.QuadTo(cx - w * 0.78f, eaveY + height * 0.05f, cx - w * 0.55f, eaveY);
        p.LineTo(cx + w * 0.55f, eaveY);
        p.QuadTo(cx + w * 0.78f, eaveY + height * 0.05f, cx + w, eaveY - height * 0.28f);
        p.QuadTo(cx + w * 0.62f, eaveY - height * 0.45f, cx + w * 0.5f, eaveY - height);
        p.LineTo(cx - w * 0.5f, eaveY - height);
        p.QuadTo(cx - w * 0.62f, eaveY - height * 0.45f, cx - w, eaveY - height * 0.28f);
        p.Close();
        return p;
    }

    public static void DrawRoof(SKCanvas c, float cx, float eaveY, float width, float height, SKColor colour, float line)
    {
        using var path = Roof(cx, eaveY, width, height);
        using (var fill = Ink.Vertical(Palette.Lighten(colour, 0.18f), Palette.Darken(colour, 0.35f), eaveY - height, eaveY))
            c.DrawPath(path, fill);
        // Tile courses: a few soft vertical strokes.
        using (var tiles = Ink.Line(Palette.Alpha(Palette.Darken(colour, 0.5f), 0.45f), Math.Max(0.8f, line * 0.4f)))
            for (var i = 1; i < 6; i++)
            {
                // Skips 0 and 1, so no stroke falls on the roof's sides. The strokes spread over
                // half the width at the top and 0.8 of it below, so they fan out: for width 60,
                // the first runs from 10 left of centre to 16 left.
                var t = i / 6f;
                var xTop = cx - width * 0.25f + width * 0.5f * t;
                var xBottom = cx - width * 0.4f + width * 0.8f * t;
                c.DrawLine(xTop, eaveY - height * 0.95f, xBottom, eaveY - height * 0.08f, tiles);
            }
        using (var outline = Ink.Line(Palette.Ink, line)) c.DrawPath(path, outline);
        using var ridge = Ink.Line(Palette.Darken(colour, 0.6f), line * 1.3f);
        // Reaches 0.27 of the width to each side where the roof's top edge reaches 0.25, so the
        // ridge overhangs a little at both ends.
        c.DrawLine(cx - width * 0.27f, eaveY - height, cx + width * 0.27f, eaveY - height, ridge);
    }

    /// <summary>A pole with a swallow-tailed flag streaming right; <paramref name="wave"/> 0..1 animates it.</summary>
    public static void DrawBanner(SKCanvas c, float x, float footY, float poleHeight, float flagW, float flagH,
        SKColor colour, float line, float wave = 0f, bool tail = true)
    {
        var top = footY - poleHeight;
        using (var pole = Ink.Line(Palette.Ink, line * 1.1f)) c.DrawLine(x, footY, x, top - line, pole);
        // One full turn for wave 0..1, so wave 1 looks like wave 0 and an animation can loop.
        var ph = wave * MathF.PI * 2f;
        // The final factor u makes the sway zero at the pole, which keeps the flag attached, and
        // lets it grow to at most 0.12 of the flag's height at the free end.
        float Dy(float u) => MathF.Sin(ph + u * 4.2f) * flagH * 0.12f * u;
        using var flag = new SKPath();
        flag.MoveTo(x, top);
        flag.CubicTo(x + flagW * 0.33f, top + Dy(0.33f), x + flagW * 0.66f, top + Dy(0.66f), x + flagW, top + Dy(1f));
        if (tail)
        {
            flag.LineTo(x + flagW * 0.78f, top + flagH * 0.5f + Dy(0.8f));
            flag.LineTo(x + flagW, top + flagH + Dy(1f));
        }
        else flag.LineTo(x + flagW, top + flagH + Dy(1f));
        // Returns along the lower edge with the same offsets as the upper one, so the cloth keeps
        // its height while it waves.
        flag.CubicTo(x + flagW * 0.66f, top + flagH + Dy(0.66f), x + flagW * 0.33f, top + flagH + Dy(0.33f), x, top + flagH);
        flag.Close();
        using (var fill = Ink.Vertical(Palette.Lighten(colour, 0.15f), Palette.Darken(colour, 0.25f), top, top + flagH))
            c.DrawPath(flag, fill);
        using (var outline = Ink.Line(Palette.Ink, line * 0.8f)) c.DrawPath(flag, outline);
        using var finial = Ink.Fill(Palette.Gold);
        c.DrawCircle(x, top - line, line * 1.2f, finial);
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>Fills a path and draws its ink outline.</summary>
    public static void Inked(SKCanvas c, SKPath path, SKPaint fill, float line, SKColor? ink = null)
    {
        // Fill first: the outline is centred on the path, so its inner half has to cover the edge
        // of the fill. The fill paint stays the caller's to dispose.
        c.DrawPath(path, fill);
        using var outline = Ink.Line(ink ?? Palette.Ink, line);
        c.DrawPath(path, outline);
    }

    public static void Inked(SKCanvas c, SKPath path, SKColor fill, float line, SKColor? ink = null)
    {
        using var paint = Ink.Fill(fill);
        Inked(c, path, paint, line, ink);
    }
}
