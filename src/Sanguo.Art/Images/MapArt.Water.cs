using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    static readonly Lazy<List<List<SKPoint>>> RiverLines = new(() =>
        MapGeography.Rivers.Select(r => Curves.Sample(r.Course.Select(P).ToList(), 8)).ToList());

    static void PaintRivers(SKCanvas c, float px)
    {
        var lines = RiverLines.Value;
        // Three passes over all rivers, so confluences merge: ink banks, water, then a pale current line.
        for (var pass = 0; pass < 3; pass++)
        {
            for (var r = 0; r < lines.Count; r++)
            {
                var line = lines[r];
                var mouth = MapGeography.Rivers[r].Width;
                for (var i = 0; i < line.Count - 1; i++)
                {
                    var t = (i + 1f) / line.Count;
                    var w = mouth * (0.12f + 0.88f * MathF.Sqrt(t));
                    using var paint = pass switch
                    {
                        0 => Ink.Line(Palette.Alpha(Palette.InkSoft, 0.8f), w + 3.2f * px),
                        1 => Ink.Line(Palette.River, w),
                        _ => Ink.Line(Palette.Alpha(Palette.Lighten(Palette.River, 0.45f), 0.6f), MathF.Max(w * 0.18f, 1.2f * px)),
                    };
                    c.DrawLine(line[i], line[i + 1], paint);
                }
            }
            if (pass == 0) PaintLakes(c, px, banks: true);
            if (pass == 1) PaintLakes(c, px, banks: false);
        }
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
                using var bank = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.8f), 3.2f * px);
                c.DrawPath(lake, bank);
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
