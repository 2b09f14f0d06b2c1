using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    static void Mountain(SKCanvas c, Glyph g, float px, bool detail)
    {
        var rng = new Rng(g.Seed);
        float w = g.Size * 0.95f, h = g.Size * rng.Range(0.55f, 0.8f);
        float x = g.X, y = g.Y;
        var peakX = x + w * rng.Range(-0.12f, 0.08f);
        // Three shapes so a range does not read as a row of teeth: a single peak, twin summits, a rounded crown.
        var shape = (int)(g.Seed % 3);
        if (shape == 2) { h *= 0.6f; w *= 1.2f; }
        using var body = new SKPath();
        body.MoveTo(x - w / 2, y);
        switch (shape)
        {
            case 1:
                body.QuadTo(x - w * 0.32f, y + h * 0.5f, x - w * 0.18f, y + h * 0.82f);
                body.QuadTo(x - w * 0.08f, y + h * 0.62f, peakX + w * 0.06f, y + h);
                body.QuadTo(peakX + w * 0.16f, y + h * 0.8f, x + w * 0.2f, y + h * 0.62f);
                body.QuadTo(x + w * 0.34f, y + h * 0.35f, x + w / 2, y);
                break;
            case 2:
                body.CubicTo(x - w * 0.36f, y + h * 0.55f, peakX - w * 0.16f, y + h, peakX, y + h);
                body.CubicTo(peakX + w * 0.14f, y + h * 0.98f, x + w * 0.34f, y + h * 0.45f, x + w / 2, y);
                break;
            default:
                body.QuadTo(x - w * 0.22f, y + h * 0.42f, peakX, y + h);
                body.QuadTo(peakX + w * 0.1f, y + h * 0.82f, x + w * 0.16f, y + h * 0.7f);
                body.QuadTo(x + w * 0.32f, y + h * 0.4f, x + w / 2, y);
                break;
        }
        body.Close();
        using (var wash = Ink.Fill(Palette.Alpha(Palette.Ink, 0.12f)))
            c.DrawOval(new SKRect(x - w * 0.55f, y - h * 0.12f, x + w * 0.6f, y + h * 0.1f), wash);
        var dark = Palette.Darken(Palette.Mountain, 0.1f + g.Shade * 0.15f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - w / 2, y + h), new SKPoint(x + w / 2, y),
                [Palette.Lighten(Palette.Mountain, 0.5f), Palette.Mountain, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawPath(body, fill);
        // The paper-white peak.
        var summit = shape == 1 ? peakX + w * 0.06f : peakX;
        if (shape != 2)
        using (var snow = new SKPath())
        {
            snow.MoveTo(summit - w * 0.14f, y + h * 0.74f);
            snow.QuadTo(summit - w * 0.05f, y + h * 0.9f, summit, y + h);
            snow.QuadTo(summit + w * 0.06f, y + h * 0.86f, summit + w * 0.13f, y + h * 0.76f);
            snow.QuadTo(summit + w * 0.02f, y + h * 0.8f, summit - w * 0.14f, y + h * 0.74f);
            using var paper = Ink.Fill(Palette.Alpha(Palette.PaperLight, 0.9f));
            c.DrawPath(snow, paper);
        }
        // Ink: the silhouette, stronger on the lit side.
        using (var ridge = Ink.Line(Palette.Alpha(Palette.Ink, 0.7f), 2.2f * px))
        {
            c.Save();
            c.ClipRect(new SKRect(x - w, y + h * 0.02f, peakX + w * 0.25f, y + h * 1.1f));
            c.DrawPath(body, ridge);
            c.Restore();
        }
        using (var soft = Ink.Line(Palette.Alpha(Palette.Ink, 0.35f), 1.6f * px))
        {
            c.Save();
            c.ClipRect(new SKRect(peakX + w * 0.25f, y + h * 0.02f, x + w, y + h * 1.1f));
            c.DrawPath(body, soft);
            c.Restore();
        }
        if (!detail) return;
        using var cun = Ink.Line(Palette.Alpha(Palette.Ink, 0.35f), 1.5f * px);
        for (var k = 0; k < 3; k++)
        {
            var t = 0.25f + k * 0.2f;
            float sx = peakX + w * 0.05f + w * 0.28f * t, sy = y + h * (0.85f - t * 0.8f);
            c.DrawLine(sx, sy, sx + w * 0.06f, sy - h * 0.22f, cun);
        }
        using var foot = Ink.Line(Palette.Alpha(Palette.Ink, 0.2f), 1.5f * px);
        c.DrawLine(x - w * 0.45f, y, x + w * 0.5f, y, foot);
    }

    static void Hill(SKCanvas c, Glyph g, float px)
    {
        float w = g.Size, h = g.Size * 0.3f, x = g.X, y = g.Y;
        using var dome = new SKPath();
        dome.MoveTo(x - w / 2, y);
        dome.CubicTo(x - w * 0.3f, y + h, x + w * 0.2f, y + h * 1.05f, x + w / 2, y);
        dome.Close();
        using (var fill = Ink.Vertical(Palette.Alpha(Palette.Lighten(Palette.Hills, 0.1f), 0.85f),
                   Palette.Alpha(Palette.Hills, 0.0f), y + h, y))
            c.DrawPath(dome, fill);
        using var top = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.45f), 1.6f * px);
        using var arc = new SKPath();
        arc.MoveTo(x - w / 2, y);
        arc.CubicTo(x - w * 0.3f, y + h, x + w * 0.2f, y + h * 1.05f, x + w / 2, y);
        c.DrawPath(arc, top);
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
