using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>
/// Brush work: a stroke along a line whose width swells and tapers as a loaded brush does, and ribbons whose
/// width is given point by point (rivers). Both are filled outlines, so they take any paint.
/// </summary>
internal static class Brush
{
    /// <summary>The outline of a ribbon along <paramref name="line"/>, <paramref name="width"/>(i) wide at point i.</summary>
    public static SKPath Ribbon(IReadOnlyList<SKPoint> line, Func<int, float> width)
    {
        var left = new SKPoint[line.Count];
        var right = new SKPoint[line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            var a = line[Math.Max(0, i - 1)];
            var b = line[Math.Min(line.Count - 1, i + 1)];
            var d = b - a;
            var len = MathF.Max(1e-5f, d.Length);
            var n = new SKPoint(-d.Y / len, d.X / len);
            var half = width(i) / 2;
            left[i] = line[i] + new SKPoint(n.X * half, n.Y * half);
            right[i] = line[i] - new SKPoint(n.X * half, n.Y * half);
        }
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (var i = 1; i < left.Length; i++) path.LineTo(left[i]);
        for (var i = right.Length - 1; i >= 0; i--) path.LineTo(right[i]);
        path.Close();
        return path;
    }

    /// <summary>A tapered stroke: thin where the brush touches down and lifts off, full in the middle.
    /// <paramref name="press"/> (0..1) shifts the fullest point along the stroke.</summary>
    public static void Stroke(SKCanvas c, IReadOnlyList<SKPoint> line, float width, SKPaint paint, float press = 0.4f)
    {
        if (line.Count < 2) return;
        var n = line.Count - 1;
        using var path = Ribbon(line, i =>
        {
            var t = i / (float)n;
            var s = t < press ? t / press : (1 - t) / (1 - press);
            return width * (0.15f + 0.85f * MathF.Sqrt(Math.Clamp(s, 0, 1)));
        });
        c.DrawPath(path, paint);
    }
}
