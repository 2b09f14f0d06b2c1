using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    static readonly Lazy<List<List<SKPoint>>> RiverLines = new(() =>
        MapGeography.Rivers.Select(r => Curves.Sample(r.Course.Select(P).ToList(), 8)).ToList());

    /// <summary>How wide a river is at point i of n: a thread at the source, widening to the mouth, with a slow
    /// swell and narrowing along the way as a brush-drawn river has.</summary>
    static float RiverWidth(float mouth, int i, int n, int river)
    {
        var t = i / (float)Math.Max(1, n - 1);
        var swell = 1 + 0.16f * MathF.Sin(i * 0.21f + river * 1.7f) + 0.08f * MathF.Sin(i * 0.57f + river);
        return mouth * (0.14f + 0.86f * MathF.Pow(t, 0.7f)) * swell;
    }

    /// <summary>
    /// Rivers in wash, not outlined tubes: a damp halo on the land, the water laid in with a lighter current
    /// down the middle, and a broken ink line on one bank only, as a painter touches it in.
    /// </summary>
    static void PaintRivers(SKCanvas c, float px)
    {
        var lines = RiverLines.Value;
        var ribbons = lines.Select((line, r) => Brush.Ribbon(line, i => RiverWidth(MapGeography.Rivers[r].Width, i, line.Count, r))).ToList();
        using (var damp = Ink.Soft(Palette.Alpha(Palette.Mix(Palette.Jade, Palette.InkSoft, 0.4f), 0.22f), 5 * px))
        {
            damp.Style = SKPaintStyle.StrokeAndFill;
            damp.StrokeWidth = 5 * px;
            foreach (var ribbon in ribbons) c.DrawPath(ribbon, damp);
        }
        PaintLakes(c, px, banks: true);
        using (var water = Ink.Fill(Palette.Alpha(Palette.River, 0.92f)))
            foreach (var ribbon in ribbons) c.DrawPath(ribbon, water);
        PaintLakes(c, px, banks: false);
        using (var current = Ink.Soft(Palette.Alpha(Palette.Lighten(Palette.River, 0.4f), 0.55f), 1.2f * px))
            for (var r = 0; r < lines.Count; r++)
            {
                var line = lines[r];
                using var thread = Brush.Ribbon(line, i => RiverWidth(MapGeography.Rivers[r].Width, i, line.Count, r) * 0.32f);
                c.DrawPath(thread, current);
            }
        // The ink bank: short touches along the south bank, heavier where the river is wide, with gaps.
        var rng = Rng.For("river banks");
        using var bank = Ink.Fill(Palette.Alpha(Palette.InkSoft, 0.55f));
        for (var r = 0; r < lines.Count; r++)
        {
            var line = lines[r];
            var i = 0;
            while (i < line.Count - 2)
            {
                var len = rng.Int(3, 9);
                var gap = rng.Int(1, 4);
                var end = Math.Min(line.Count - 1, i + len);
                if (rng.Float() < 0.75f)
                {
                    var edge = new List<SKPoint>();
                    for (var k = i; k <= end; k++)
                    {
                        var a = line[Math.Max(0, k - 1)];
                        var b = line[Math.Min(line.Count - 1, k + 1)];
                        var d = b - a;
                        var l = MathF.Max(1e-5f, d.Length);
                        var half = RiverWidth(MapGeography.Rivers[r].Width, k, line.Count, r) / 2;
                        // The right-hand bank going downstream (south for the eastward rivers).
                        edge.Add(line[k] + new SKPoint(d.Y / l * half, -d.X / l * half));
                    }
                    Brush.Stroke(c, edge, (1.2f + 1.6f * (i / (float)line.Count)) * px * 1.6f, bank, rng.Range(0.3f, 0.6f));
                }
                i = end + gap;
            }
        }
        foreach (var ribbon in ribbons) ribbon.Dispose();
    }

    static void PaintLakes(SKCanvas c, float px, bool banks)
    {
        var rng = Rng.For("lakes");
        foreach (var (x, y, rx, ry) in MapGeography.Lakes)
        {
            var pts = new List<SKPoint>();
            for (var k = 0; k < 9; k++)
            {
                var a = k / 9f * MathF.PI * 2f;
                var j = rng.Range(0.8f, 1.15f);
                pts.Add(new SKPoint(x + MathF.Cos(a) * rx * j, y + MathF.Sin(a) * ry * j));
            }
            using var lake = Curves.Through(pts, closed: true);
            if (banks)
            {
                using var damp = Ink.Soft(Palette.Alpha(Palette.Mix(Palette.Jade, Palette.InkSoft, 0.4f), 0.25f), 5 * px);
                damp.Style = SKPaintStyle.StrokeAndFill;
                damp.StrokeWidth = 6 * px;
                c.DrawPath(lake, damp);
                using var shore = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.4f), 1.6f * px);
                shore.PathEffect = SKPathEffect.CreateDash([0.35f, 0.12f], x);
                c.DrawPath(lake, shore);
                continue;
            }
            using (var water = Ink.Radial(new SKPoint(x, y), MathF.Max(rx, ry), Palette.Lighten(Palette.River, 0.15f), Palette.River))
                c.DrawPath(lake, water);
            using var ripple = Ink.Line(Palette.Alpha(Palette.Lighten(Palette.River, 0.5f), 0.5f), 1.3f * px);
            for (var k = 0; k < 3; k++)
            {
                var yy = y + ry * (k - 1) * 0.4f;
                c.DrawLine(x - rx * 0.35f, yy, x + rx * 0.2f, yy, ripple);
            }
        }
    }

    /// <summary>Distance from a point to the nearest river, in world units.</summary>
    static float RiverDistance(float x, float y) => RiverLines.Value.Min(l => Curves.DistanceToPolyline(x, y, l));
}
