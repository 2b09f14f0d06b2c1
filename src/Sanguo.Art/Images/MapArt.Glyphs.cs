using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    /// <summary>
    /// One peak of a range in ink and wash (y is up): a ridge of one to three summits with uneven slopes, laid in
    /// with a wash that is darkest under the ridge and fades to paper at the foot, a tapering brush line along the
    /// ridge, texture strokes down the shaded side and the paper left white on the lit summit.
    /// </summary>
    /// <summary>The land tone a mountain's foot fades into.</summary>
    static readonly SKColor Land = Palette.Mix(Palette.Hills, Palette.Plains, 0.45f);

    static void Mountain(SKCanvas c, Glyph g, float px, bool detail)
    {
        var rng = new Rng(g.Seed);
        float w = g.Size * rng.Range(0.85f, 1.25f), h = g.Size * rng.Range(0.5f, 0.85f);
        float x = g.X, y = g.Y;
        var summits = 1 + (int)(g.Seed % 3);
        if (summits == 3) { w *= 1.25f; h *= 0.8f; }
        // The ridge, left foot to right foot, through its summits and saddles.
        var ridge = new List<SKPoint> { new(x - w / 2, y) };
        var main = rng.Int(0, summits);
        for (var k = 0; k < summits; k++)
        {
            var sx = x - w / 2 + w * (k + rng.Range(0.35f, 0.65f)) / summits;
            var sh = h * (k == main ? 1f : rng.Range(0.6f, 0.85f));
            if (k > 0) ridge.Add(new SKPoint(sx - w / summits * 0.5f, y + sh * rng.Range(0.45f, 0.65f)));
            ridge.Add(new SKPoint(sx - w * 0.06f, y + sh * 0.88f));
            ridge.Add(new SKPoint(sx, y + sh));
            ridge.Add(new SKPoint(sx + w * 0.05f, y + sh * rng.Range(0.82f, 0.92f)));
        }
        ridge.Add(new SKPoint(x + w / 2, y));
        var line = Curves.Sample(ridge, 2);
        using var body = new SKPath();
        body.AddPoly(line.ToArray(), close: true);
        var peak = ridge.MaxBy(p => p.Y);
        var tone = Palette.Mix(Palette.Mountain, Palette.InkSoft, 0.15f + g.Shade * 0.25f);
        using (var wash = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y + h), new SKPoint(0, y),
                // Opaque enough to hide the ranges behind, fading only at the very foot into the land.
                [Palette.Alpha(tone, 0.97f), Palette.Alpha(Palette.Mix(tone, Land, 0.55f), 0.95f), Palette.Alpha(Land, 0.9f), Palette.Alpha(Land, 0f)],
                [0f, 0.45f, 0.85f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawPath(body, wash);
        // The lit flank: paper showing through on the left of each summit.
        using (var lit = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(peak.X - w * 0.3f, 0), new SKPoint(peak.X + w * 0.05f, 0),
                [Palette.Alpha(Palette.PaperLight, 0.25f), Palette.Alpha(Palette.PaperLight, 0)], SKShaderTileMode.Clamp),
        })
        {
            c.Save();
            c.ClipPath(body, antialias: true);
            c.DrawRect(new SKRect(x - w, y + h * 0.35f, peak.X + w * 0.05f, y + h * 1.1f), lit);
            c.Restore();
        }
        using (var brush = Ink.Fill(Palette.Alpha(Palette.Ink, 0.68f)))
        {
            // The brush lifts before the feet, so ranges run together instead of each peak being boxed in.
            var from = line.Count / 8;
            Brush.Stroke(c, line.GetRange(from, line.Count - 2 * from), 2.6f * px * (0.7f + 0.5f * g.Size), brush, 0.45f);
        }
        if (!detail) return;
        // Texture strokes down the shaded side, following the slope.
        using var cun = Ink.Fill(Palette.Alpha(Palette.Ink, 0.32f));
        for (var k = 0; k < 3 + summits; k++)
        {
            var t = rng.Range(0.1f, 0.9f);
            var top = line[(int)(line.Count * t)];
            if (top.Y < y + h * 0.35f) continue;
            var len = (top.Y - y) * rng.Range(0.35f, 0.6f);
            Brush.Stroke(c, [top + new SKPoint(w * 0.01f, -h * 0.06f), top + new SKPoint(w * 0.06f, -len * 0.5f), top + new SKPoint(w * 0.04f, -len)], 1.8f * px, cun, 0.25f);
        }
    }

    /// <summary>A low hill: a pale wash under one tapering brush stroke, lifted at one end.</summary>
    static void Hill(SKCanvas c, Glyph g, float px)
    {
        var rng = new Rng(g.Seed);
        float w = g.Size * rng.Range(0.8f, 1.2f), h = g.Size * rng.Range(0.22f, 0.34f), x = g.X, y = g.Y;
        var top = x + w * rng.Range(-0.2f, 0.15f);
        SKPoint[] ridge = [new(x - w / 2, y), new(top - w * 0.2f, y + h * 0.8f), new(top, y + h), new(top + w * 0.22f, y + h * 0.75f), new(x + w / 2, y + h * 0.05f)];
        var line = Curves.Sample(ridge, 3);
        using (var dome = new SKPath())
        {
            dome.AddPoly(line.ToArray(), close: true);
            using var fill = Ink.Vertical(Palette.Alpha(Palette.Mix(Palette.Hills, Palette.InkSoft, 0.15f), 0.55f), Palette.Alpha(Palette.Hills, 0f), y + h, y);
            c.DrawPath(dome, fill);
        }
        using var brush = Ink.Fill(Palette.Alpha(Palette.InkSoft, 0.5f));
        Brush.Stroke(c, line, 2.2f * px, brush, rng.Range(0.3f, 0.6f));
    }

    static void Tree(SKCanvas c, Glyph g, float px)
    {
        var r = g.Size * 0.16f;
        using var trunk = Ink.Line(Palette.Alpha(Palette.Ink, 0.6f), 1.4f * px);
        c.DrawLine(g.X, g.Y, g.X, g.Y + r * 1.2f, trunk);
        using var crown = Ink.Fill(Palette.Alpha(Palette.Mix(Palette.Forest, Palette.Jade, g.Shade * 0.4f), 0.9f));
        c.DrawCircle(g.X, g.Y + r * 1.5f, r, crown);
        c.DrawCircle(g.X - r * 0.6f, g.Y + r * 1.05f, r * 0.75f, crown);
        c.DrawCircle(g.X + r * 0.6f, g.Y + r * 1.1f, r * 0.7f, crown);
        using var outline = Ink.Line(Palette.Alpha(Palette.Ink, 0.45f), 1.1f * px);
        c.DrawCircle(g.X, g.Y + r * 1.5f, r, outline);
    }

    static void PaintWall(SKCanvas c, float px)
    {
        SKPoint[] course = [new(-17.5f, 8.6f), new(-13.4f, 9.4f), new(-10.6f, 11.9f), new(-6.6f, 12.4f), new(-2f, 12.1f),
            new(3f, 11.7f), new(8f, 11.5f), new(11.6f, 11.1f), new(12.8f, 10.9f)];
        var pts = Curves.Sample(course, 10);
        using var wall = Ink.Line(Palette.Alpha(Palette.WoodMid, 0.85f), 3.2f * px);
        using var path = new SKPath();
        path.AddPoly(pts.ToArray(), false);
        c.DrawPath(path, wall);
        using var towers = Ink.Fill(Palette.Alpha(Palette.WoodDark, 0.85f));
        for (var i = 0; i < pts.Count; i += 3)
            c.DrawRect(new SKRect(pts[i].X - 2.5f * px, pts[i].Y - 1.5f * px, pts[i].X + 2.5f * px, pts[i].Y + 4.5f * px), towers);
    }
}
