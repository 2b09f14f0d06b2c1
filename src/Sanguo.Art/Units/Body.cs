using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

/// <summary>Drawing of body parts with one ink outline weight, so every figure shares a hand.</summary>
internal static class Body
{
    public const float Outline = 1.7f;

    /// <summary>Limbs and trunks are drawn a little thicker than measured, for sturdier silhouettes.</summary>
    const float Chunk = 1.2f;

    /// <summary>A limb segment: ink first, a little wider, then the colour, so joints merge cleanly.</summary>
    public static void Limb(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor colour, SKColor? rim = null)
    {
        width *= Chunk;
        using (var ink = Ink.Line(rim ?? Palette.Ink, width + Outline * 2)) c.DrawLine(a, b, ink);
        using var fill = Ink.Line(colour, width);
        c.DrawLine(a, b, fill);
    }

    public static void Limbs(SKCanvas c, float width, SKColor colour, params SKPoint[] chain) => Limbs(c, width, colour, Palette.Ink, chain);

    public static void Limbs(SKCanvas c, float width, SKColor colour, SKColor rim, params SKPoint[] chain)
    {
        width *= Chunk;
        using (var ink = Ink.Line(rim, width + Outline * 2))
            for (var i = 0; i < chain.Length - 1; i++) c.DrawLine(chain[i], chain[i + 1], ink);
        using var fill = Ink.Line(colour, width);
        for (var i = 0; i < chain.Length - 1; i++) c.DrawLine(chain[i], chain[i + 1], fill);
    }

    /// <summary>The trunk between hip and neck, <paramref name="top"/> wide at the shoulders.</summary>
    public static SKPath TorsoPath(Skeleton s, float top, float bottom, float flare = 0)
    {
        top *= Chunk;
        bottom *= Chunk;
        var axis = s.Neck - s.Hip;
        var len = axis.Length;
        var n = new SKPoint(-axis.Y / len, axis.X / len); // to the figure's front... perpendicular
        var p = new SKPath();
        var hb = bottom / 2 + flare;
        p.MoveTo(s.Hip + Mul(n, hb));
        p.QuadTo(Mid(s.Hip, s.Neck) + Mul(n, (top + bottom) / 4 + 1.5f * s.Scale), s.Neck + Mul(n, top / 2));
        p.QuadTo(s.Neck + Mul(axis, 0.12f), s.Neck - Mul(n, top / 2));
        p.QuadTo(Mid(s.Hip, s.Neck) - Mul(n, (top + bottom) / 4 + 1.5f * s.Scale), s.Hip - Mul(n, hb));
        p.Close();
        return p;
    }

    public static void Torso(SKCanvas c, Skeleton s, float top, float bottom, SKColor colour, float flare = 0, SKColor? rim = null)
    {
        using var path = TorsoPath(s, top, bottom, flare);
        // A keyed (coloured) torso keeps its hue: a light shade only, so red and orange stay apart when small.
        var (light, dark) = rim == null ? (0.12f, 0.2f) : (0.06f, 0.1f);
        using var fill = Ink.Vertical(Palette.Lighten(colour, light), Palette.Darken(colour, dark), s.Neck.Y, s.Hip.Y);
        Shapes.Inked(c, path, fill, Outline, rim);
    }

    public static void Head(SKCanvas c, Skeleton s, float radius, SKColor skin)
    {
        using var fill = Ink.Radial(new SKPoint(s.Head.X + radius * 0.3f, s.Head.Y - radius * 0.3f), radius * 1.4f, Palette.Lighten(skin, 0.1f), Palette.Darken(skin, 0.12f));
        c.DrawCircle(s.Head, radius, fill);
        using var line = Ink.Line(Palette.Ink, Outline);
        c.DrawCircle(s.Head, radius, line);
        // Eye and brow, on the facing side.
        using var eye = Ink.Fill(Palette.Ink);
        c.DrawCircle(s.Head.X + radius * 0.5f, s.Head.Y - radius * 0.05f, radius * 0.13f + 0.4f, eye);
    }

    public static void Hand(SKCanvas c, SKPoint at, float radius, SKColor skin)
    {
        using var fill = Ink.Fill(skin);
        c.DrawCircle(at, radius, fill);
        using var line = Ink.Line(Palette.Ink, Outline * 0.8f);
        c.DrawCircle(at, radius, line);
    }

    public static void Boot(SKCanvas c, SKPoint foot, float scale, SKColor colour)
    {
        var r = new SKRect(foot.X - 2.5f * scale, foot.Y - 3f * scale, foot.X + 4.5f * scale, foot.Y + 0.5f * scale);
        using var path = new SKPath();
        path.AddRoundRect(r, 1.6f * scale, 1.6f * scale);
        Shapes.Inked(c, path, colour, Outline * 0.9f);
    }

    /// <summary>A sash or scarf tail streaming behind, in the faction colour.</summary>
    public static void Tail(SKCanvas c, SKPoint from, float length, float droop, float wave, SKColor colour, float width, SKColor? rim = null)
    {
        using var path = new SKPath();
        path.MoveTo(from.X, from.Y - width / 2);
        path.CubicTo(from.X - length * 0.4f, from.Y + droop * 0.3f + wave, from.X - length * 0.7f, from.Y + droop * 0.7f - wave,
            from.X - length, from.Y + droop);
        path.CubicTo(from.X - length * 0.7f, from.Y + droop * 0.7f - wave + width, from.X - length * 0.4f, from.Y + droop * 0.3f + wave + width,
            from.X, from.Y + width / 2);
        path.Close();
        Shapes.Inked(c, path, colour, Outline * 0.8f, rim);
    }

    public static SKPoint Mul(SKPoint p, float k) => new(p.X * k, p.Y * k);
    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
    public static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
