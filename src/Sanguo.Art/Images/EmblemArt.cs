using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// A faction's emblem: a banner of a shape its own (swallow-tail, disc, kite, diamond, blossom …) in the
/// faction's painted tone, rimmed in a deep shade of it and inked round. The game writes the faction's character
/// in the middle, so a player who cannot tell the colours apart still knows the side by shape and character.
/// </summary>
internal static class EmblemArt
{
    public const int Size = 96;

    /// <summary>Where the character sits: every shape keeps a clear field of at least this radius around it.</summary>
    public const float GlyphCentreY = 46f, GlyphFieldRadius = 30f;

    public static Image Draw(string key) => Raster.Draw(Size, Size, c =>
    {
        var tone = Factions.Painted(key);
        using var shape = Shape(key);
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.35f), 3f))
        {
            c.Save();
            c.Translate(1.5f, 2.5f);
            c.DrawPath(shape, shadow);
            c.Restore();
        }
        using (var fill = Ink.Vertical(Palette.Lighten(tone, 0.12f), Palette.Darken(tone, 0.12f), 4, Size - 4))
            c.DrawPath(shape, fill);
        // A band of the deep shade just inside the edge: the shape reads even where the ground is the same colour.
        using (var band = Ink.Line(Palette.Mix(tone, Palette.Ink, 0.45f), 5f))
        {
            c.Save();
            c.ClipPath(shape, antialias: true);
            c.DrawPath(shape, band);
            c.Restore();
        }
        using (var line = Ink.Line(Palette.Ink, 2.6f)) c.DrawPath(shape, line);
        using (var gold = Ink.Line(Palette.Alpha(Palette.GoldHighlight, 0.8f), 1.2f))
        {
            c.Save();
            c.Scale(0.8f, 0.8f, Size / 2f, GlyphCentreY);
            c.DrawPath(shape, gold);
            c.Restore();
        }
    });

    /// <summary>Eleven silhouettes, each unlike the others at 20 px, each leaving the character's field clear
    /// (in a <see cref="Size"/> square; the army marker's banner carries a small one).</summary>
    internal static SKPath Shape(string key)
    {
        const float m = 6, r = Size - 6, cx = Size / 2f, cy = GlyphCentreY;
        var p = new SKPath();
        switch (key)
        {
            case "Green": // a tall swallow-tailed banner
                p.MoveTo(m + 6, m); p.LineTo(r - 6, m); p.LineTo(r - 6, r); p.LineTo(cx, r - 16); p.LineTo(m + 6, r); p.Close();
                break;
            case "Red": // a round fan
                p.AddCircle(cx, cy + 1, 42);
                break;
            case "Blue": // a kite shield, pointed below
                p.MoveTo(m, m); p.LineTo(r, m); p.LineTo(r, cy + 8); p.QuadTo(r - 6, r - 12, cx, r); p.QuadTo(m + 6, r - 12, m, cy + 8); p.Close();
                break;
            case "Yellow": // a diamond
                p.MoveTo(cx, m - 4); p.LineTo(r + 4, cy + 2); p.LineTo(cx, r + 4); p.LineTo(m - 4, cy + 2); p.Close();
                break;
            case "Fen": // a five-petalled blossom
                for (var i = 0; i < 5; i++)
                {
                    var a = -MathF.PI / 2 + i * MathF.Tau / 5;
                    p.AddCircle(cx + 24 * MathF.Cos(a), cy + 3 + 24 * MathF.Sin(a), 21);
                }
                p.AddCircle(cx, cy + 3, 30);
                return Union(p);
            case "Qing": // a hexagon, flat above and below
                Polygon(p, 6, 44, 0, cx, cy + 2);
                break;
            case "Cheng": // a pennant streaming right, notched at the fly
                p.MoveTo(m, m + 6); p.LineTo(r + 2, m + 6); p.LineTo(r - 16, cy); p.LineTo(r + 2, r - 10); p.LineTo(m, r - 10); p.Close();
                break;
            case "Zi": // a stele, arched above and square below
                p.MoveTo(m + 12, r); p.LineTo(m + 12, cy - 8); p.ArcTo(new SKRect(m + 12, m - 2, r - 12, m + 58), 180, 180, false);
                p.LineTo(r - 12, r); p.Close();
                break;
            case "ShenLan": // a hanging banner ending in three points
                p.MoveTo(m + 4, m); p.LineTo(r - 4, m); p.LineTo(r - 4, r - 20); p.LineTo(r - 17, r); p.LineTo(cx + 10, r - 20);
                p.LineTo(cx, r); p.LineTo(cx - 10, r - 20); p.LineTo(m + 17, r); p.LineTo(m + 4, r - 20); p.Close();
                break;
            case "CuiLv": // a leaf, pointed above and below
                p.MoveTo(cx, m - 4); p.CubicTo(cx + 50, m + 22, cx + 50, r - 22, cx, r + 4); p.CubicTo(cx - 50, r - 22, cx - 50, m + 22, cx, m - 4); p.Close();
                break;
            default: // the unowned: a plain square seal
                p.AddRoundRect(new SKRect(m + 10, m + 8, r - 10, r - 12), 5, 5);
                break;
        }
        return p;
    }

    static void Polygon(SKPath p, int sides, float radius, float turn, float cx, float cy)
    {
        for (var i = 0; i < sides; i++)
        {
            var a = turn + i * MathF.Tau / sides;
            if (i == 0) p.MoveTo(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            else p.LineTo(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        p.Close();
    }

    /// <summary>Overlapping circles as one outline, so the ink line runs round the blossom and not through it.</summary>
    static SKPath Union(SKPath parts)
    {
        if (parts.Simplify() is not { } one) return parts;
        parts.Dispose();
        return one;
    }
}
