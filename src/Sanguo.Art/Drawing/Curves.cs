/*
 * Turns lists of points into smooth curves and measures distance to straight polylines. Through
 * builds a path for drawing, while Sample returns points on the same open curve, suited to callers
 * such as Brush that need a point list.
 */
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>Smooth paths through given points (Catmull-Rom as cubic Béziers).</summary>
internal static class Curves
{
    public static SKPath Through(IReadOnlyList<SKPoint> p, bool closed)
    {
        var path = new SKPath();
        var n = p.Count;
        if (n < 2) return path;
        path.MoveTo(p[0]);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            // A closed curve wraps its neighbours round; an open one repeats its end points.
            SKPoint p0 = p[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)], p1 = p[i],
                p2 = p[(i + 1) % n], p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // The tangent at p1 is (p2 − p0) / 2 and a Bézier handle is a third of it, hence the
            // 6. For x values 0, 6, 12, 18 the handles lie at 8 and 10.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    /// <summary>Points along the smooth curve, for tapering strokes segment by segment.</summary>
    public static List<SKPoint> Sample(IReadOnlyList<SKPoint> p, int perSegment)
    {
        var result = new List<SKPoint>();
        for (var i = 0; i < p.Count - 1; i++)
        {
            SKPoint p0 = p[Math.Max(i - 1, 0)], p1 = p[i], p2 = p[i + 1], p3 = p[Math.Min(i + 2, p.Count - 1)];
            for (var k = 0; k < perSegment; k++)
            {
                var t = k / (float)perSegment;
                float t2 = t * t, t3 = t2 * t;
                float Blend(float a, float b, float c, float d) =>
                    0.5f * (2 * b + (-a + c) * t + (2 * a - 5 * b + 4 * c - d) * t2 + (-a + 3 * b - 3 * c + d) * t3);
                result.Add(new SKPoint(Blend(p0.X, p1.X, p2.X, p3.X), Blend(p0.Y, p1.Y, p2.Y, p3.Y)));
            }
        }
        // Each segment emits its start but not its end, so the last point is added here: 4 points
        // at 5 per segment give 16. The list must not be empty.
        result.Add(p[^1]);
        return result;
    }

    public static float DistanceToPolyline(float x, float y, IReadOnlyList<SKPoint> line)
    {
        var best = float.MaxValue;
        for (var i = 0; i < line.Count - 1; i++)
        {
            SKPoint a = line[i], b = line[i + 1];
            float dx = b.X - a.X, dy = b.Y - a.Y, len = dx * dx + dy * dy;
            // len is the squared length. Clamping keeps the nearest point on the segment: from
            // (13, 4) to (0, 0)–(10, 0), t falls from 1.3 to 1 and the distance is 5.
            var t = len == 0 ? 0 : Math.Clamp(((x - a.X) * dx + (y - a.Y) * dy) / len, 0, 1);
            float px = a.X + t * dx - x, py = a.Y + t * dy - y;
            best = MathF.Min(best, MathF.Sqrt(px * px + py * py));
        }
        // Stays float.MaxValue when the line has fewer than two points.
        return best;
    }
}
