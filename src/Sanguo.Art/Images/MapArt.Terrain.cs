using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    enum Kind { Mountain, Hill, Tree }

    readonly record struct Glyph(Kind Kind, float X, float Y, float Size, float Shade, uint Seed);

    /// <summary>Mountain ranges as centre lines with a half-width: the west, the north-west and the rims.</summary>
    static readonly (float Width, SKPoint[] Line)[] Ranges =
    [
        (3.2f, [new(-22, 14), new(-19, 2), new(-19.5f, -14)]),            // the high west
        (1.3f, [new(-16.2f, 0.6f), new(-16.2f, -8.5f)]),                   // the western rim of the basin
        (1.1f, [new(-20, 9.8f), new(-16.6f, 8.6f), new(-12.8f, 5.6f)]),    // Qilian, north-west
        (0.65f, [new(-12.4f, 0.4f), new(-8.8f, 0.75f), new(-5.4f, 0.15f), new(-2.2f, 0.5f)]), // Qinling
        (0.55f, [new(-11.4f, -1.7f), new(-7.0f, -2.3f), new(-3.2f, -2.7f)]), // Daba
        (1.5f, [new(-15, -10.5f), new(-10, -11.8f), new(-5.5f, -11.6f)]),  // the south-west highlands
        (0.7f, [new(-2.6f, -6.9f), new(-1.8f, -9.4f)]),                    // Wuling
        (0.75f, [new(-0.8f, -11.3f), new(4.2f, -10.7f), new(8.6f, -9.8f)]), // Nanling
        (0.55f, [new(2.0f, 5.9f), new(2.6f, 8.4f), new(3.8f, 10.4f)]),     // Taihang
        (1.3f, [new(-8, 14.2f), new(2, 13.8f), new(12, 13.4f)]),           // the northern steppe hills
        (1.1f, [new(9.6f, -7.8f), new(13.2f, -6.6f)]),                     // Wuyi
        (0.35f, [new(5.6f, -2.4f), new(8.0f, -2.2f)]),                     // Dabie
        (1.4f, [new(16.8f, 11.4f), new(19.5f, 15.5f)]),                    // Liaodong hills
    ];

    static readonly Lazy<List<Glyph>> Glyphs = new(Place);

    static List<Glyph> Place()
    {
        var rng = Rng.For("map terrain");
        using var sea = SeaPath();
        var result = new List<Glyph>();
        const float step = 0.36f;
        for (var y = StrategicMap.Top + 0.5f; y > StrategicMap.Bottom - 0.5f; y -= step)
            for (var x = StrategicMap.Left - 0.5f; x < StrategicMap.Right + 0.5f; x += step)
            {
                float jx = x + rng.Range(-0.16f, 0.16f), jy = y + rng.Range(-0.16f, 0.16f);
                var roll = rng.Float();
                var size = rng.Range(0.7f, 1.25f);
                var shade = rng.Float();
                var seed = (uint)rng.Next();
                if (sea.Contains(jx, jy) || sea.Contains(jx, jy - 0.3f)) continue;
                var clear = MapGeography.Cities.Min(s => Dist(jx, jy, s.X, s.Y));
                if (clear < 0.75f) continue;
                var river = RiverDistance(jx, jy);
                var m = MountainDensity(jx, jy);
                var hill = HillDensity(jx, jy);
                if (m > 0.35f && river > 0.42f && clear > 0.95f && roll < m * 0.36f)
                    result.Add(new Glyph(Kind.Mountain, jx, jy, size * (0.6f + 0.75f * m * m), shade, seed));
                else if (river > 0.3f && roll < 0.025f + 0.2f * hill + (m is > 0.08f and <= 0.6f ? 0.1f : 0f))
                    result.Add(new Glyph(Kind.Hill, jx, jy, size * (0.5f + 0.3f * hill), shade, seed));
                else if (WoodDensity(jx, jy) > roll && river > 0.28f)
                    result.Add(new Glyph(Kind.Tree, jx, jy, size * 0.55f, shade, seed));
            }
        // Back to front: farther (higher) glyphs first.
        result.Sort((a, b) => b.Y.CompareTo(a.Y));
        return result;
    }

    static float Dist(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    static float MountainDensity(float x, float y)
    {
        var best = 0f;
        foreach (var (w, line) in Ranges)
        {
            var d = Curves.DistanceToPolyline(x, y, line) / w;
            best = MathF.Max(best, 1f - d * d);
        }
        return best;
    }

    static float WoodDensity(float x, float y)
    {
        // Woods in the south and in the hills between the ranges; a few on the plains.
        var south = Math.Clamp((-y - 5.5f) / 4f, 0f, 1f) * 0.12f;
        var hills = MountainDensity(x, y) is > 0.02f and < 0.35f ? 0.05f : 0f;
        return south + hills + HillDensity(x, y) * 0.08f + 0.006f;
    }

    static void PaintTerrain(SKCanvas c, float px, bool detail, bool underRivers)
    {
        foreach (var g in Glyphs.Value)
        {
            if ((g.Kind == Kind.Hill) != underRivers) continue;
            switch (g.Kind)
            {
                case Kind.Mountain: Mountain(c, g, px, detail); break;
                case Kind.Hill: Hill(c, g, px); break;
                case Kind.Tree: Tree(c, g, px); break;
            }
        }
    }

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
