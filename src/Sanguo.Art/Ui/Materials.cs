/*
 * Paints the layered surfaces and edges that panel art is built from, straight onto the caller's
 * canvas. Callers stack them from the bottom up, as a wood frame does: drop shadow, board, edges,
 * paper, gold trim, corner brackets. Paper, Wood and Lacquer fill a rounded rectangle, then add
 * texture under a clip that is undone before they return. The edge methods only stroke, so they
 * must come after the surface they outline.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>The materials of the interface: dark wood, aged paper, red lacquer and gold trim.</summary>
internal static class Materials
{
    /// <summary>
    /// The caller owns the returned shape and must dispose of it.
    /// </summary>
    public static SKRoundRect Round(SKRect r, float radius) => new(r, radius, radius);

    public static void Paper(SKCanvas c, SKRect r, float radius, float seed, SKColor? tone = null)
    {
        using var rr = Round(r, radius);
        var t = tone ?? Palette.PaperLight;
        using (var fill = Ink.Vertical(Palette.Lighten(t, 0.15f), Palette.Mix(t, Palette.PaperMid, 0.6f), r.Top, r.Bottom))
            c.DrawRoundRect(rr, fill);
        // The clip holds the texture and the blurred edge inside the rounded outline; without it
        // they could spill past the corners.
        c.Save();
        c.ClipRoundRect(rr, antialias: true);
        Ink.Mottle(c, r, seed, Palette.PaperShadow, 0.25f, 0.02f);
        Ink.Grain(c, r, seed, 0.06f, 0.8f);
        // Edges darkened as old paper is.
        using var edge = Ink.Line(Palette.Alpha(Palette.PaperShadow, 0.5f), 10f);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawRoundRect(rr, edge);
        c.Restore();
    }

    public static void Wood(SKCanvas c, SKRect r, float radius, float seed, SKColor? tone = null)
    {
        using var rr = Round(r, radius);
        var t = tone ?? Palette.WoodDark;
        using (var fill = Ink.Vertical(Palette.Mix(t, Palette.WoodMid, 0.45f), t, r.Top, r.Bottom)) c.DrawRoundRect(rr, fill);
        c.Save();
        c.ClipRoundRect(rr, antialias: true);
        // Grain: long wavering streaks along the board.
        var rng = new Rng((ulong)(seed * 1000) + 5);
        // One streak for each 2.5 pixels of height: a board 180 high gets 72, and one under 2.5
        // gets none.
        for (var i = 0; i < (int)(r.Height / 2.5f); i++)
        {
            var y = r.Top + rng.Range(0, r.Height);
            // The random draws are taken in a fixed order, so adding or moving one changes the
            // streaks that follow.
            using var streak = Ink.Line(Palette.Alpha(rng.Float() < 0.5f ? Palette.WoodLight : Palette.Ink, rng.Range(0.08f, 0.22f)), rng.Range(0.6f, 1.6f));
            using var p = new SKPath();
            p.MoveTo(r.Left, y);
            var amp = rng.Range(0.5f, 2.5f);
            // Running up to 16 pixels past the right edge makes the last step cover it; the clip
            // trims the excess. Using i as the phase keeps neighbouring streaks from waving in
            // step.
            for (var x = r.Left; x <= r.Right + 16; x += 16) p.LineTo(x, y + MathF.Sin(x * 0.02f + i) * amp);
            c.DrawPath(p, streak);
        }
        Ink.Grain(c, r, seed, 0.05f, 0.6f);
        c.Restore();
    }

    public static void Lacquer(SKCanvas c, SKRect r, float radius, SKColor baseColour)
    {
        using var rr = Round(r, radius);
        using (var fill = Ink.Vertical(Palette.Lighten(baseColour, 0.12f), Palette.Darken(baseColour, 0.3f), r.Top, r.Bottom))
            c.DrawRoundRect(rr, fill);
        // A soft sheen across the top half.
        c.Save();
        c.ClipRoundRect(rr, antialias: true);
        // The sheen reaches zero alpha exactly where its rectangle stops, so no seam shows at
        // mid-height.
        using (var sheen = Ink.Vertical(SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0), r.Top, r.Top + r.Height * 0.5f))
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * 0.5f), sheen);
        Ink.Grain(c, r, 3, 0.04f, 0.9f);
        c.Restore();
    }

    /// <summary>A gold edge: highlight above, shadow below, as if catching light from the top.</summary>
    public static void GoldEdge(SKCanvas c, SKRect r, float radius, float width)
    {
        using var rr = Round(r, radius);
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Palette.GoldHighlight, Palette.Gold, Palette.GoldShadow], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(rr, paint);
    }

    public static void InkEdge(SKCanvas c, SKRect r, float radius, float width, float alpha = 1f)
    {
        using var rr = Round(r, radius);
        using var paint = Ink.Line(Palette.Alpha(Palette.Ink, alpha), width);
        c.DrawRoundRect(rr, paint);
    }

    /// <summary>Little gold brackets in the corners of a frame.</summary>
    public static void CornerOrnaments(SKCanvas c, SKRect r, float size, float width)
    {
        using var paint = Ink.Line(Palette.Gold, width);
        paint.StrokeCap = SKStrokeCap.Square;
        // Each corner carries the signs that point inwards, so one set of strokes is mirrored four
        // ways.
        foreach (var (x, y, sx, sy) in new[] { (r.Left, r.Top, 1, 1), (r.Right, r.Top, -1, 1), (r.Left, r.Bottom, 1, -1), (r.Right, r.Bottom, -1, -1) })
        {
            using var p = new SKPath();
            p.MoveTo(x + sx * size, y);
            p.LineTo(x, y);
            p.LineTo(x, y + sy * size);
            // A smaller bracket nests inside the first: with size 10 its corner sits 3 pixels in
            // and its arms end at 5.5.
            p.MoveTo(x + sx * size * 0.55f, y + sy * size * 0.3f);
            p.LineTo(x + sx * size * 0.3f, y + sy * size * 0.3f);
            p.LineTo(x + sx * size * 0.3f, y + sy * size * 0.55f);
            c.DrawPath(p, paint);
        }
    }

    /// <summary>
    /// The shadow is not offset here; callers pass a rectangle already shifted down, and draw it
    /// before the surface that covers it.
    /// </summary>
    public static void DropShadow(SKCanvas c, SKRect r, float radius, float blur, float alpha)
    {
        using var rr = Round(r, radius);
        using var paint = Ink.Soft(Palette.Alpha(Palette.Ink, alpha), blur);
        c.DrawRoundRect(rr, paint);
    }
}
