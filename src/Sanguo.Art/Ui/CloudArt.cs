using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>Auspicious clouds for the menu sky: puffs of cream with curled ends and a soft ink line.</summary>
internal static class CloudArt
{
    public static Image Draw(int k)
    {
        var rng = Rng.For("cloud" + k);
        int w = 260 + k * 36, h = 110 + (k % 3) * 22;
        return Raster.Draw(w, h, c =>
        {
            var puffs = new List<SKPoint3>();
            var count = 4 + k % 3;
            for (var i = 0; i < count; i++)
            {
                var t = (i + 0.5f) / count;
                var r = h * rng.Range(0.2f, 0.3f) * (1.2f - MathF.Abs(t - 0.5f));
                puffs.Add(new SKPoint3(w * (0.12f + 0.76f * t), h * 0.62f - r * rng.Range(0.2f, 0.7f), r));
            }
            using var shape = new SKPath();
            foreach (var p in puffs) shape.AddCircle(p.X, p.Y, p.Z);
            shape.AddRoundRect(new SKRect(w * 0.08f, h * 0.5f, w * 0.92f, h * 0.82f), h * 0.16f, h * 0.16f);
            using var union = shape.Simplify() ?? new SKPath(shape);
            using (var soft = Ink.Soft(Palette.Alpha(Palette.PaperShadow, 0.35f), 6)) c.DrawPath(union, soft);
            using (var fill = Ink.Vertical(new SKColor(0xFF, 0xFB, 0xF0, 240), new SKColor(0xEC, 0xE0, 0xC4, 230), 0, h * 0.85f))
                c.DrawPath(union, fill);
            using var line = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.55f), 2f);
            c.DrawPath(union, line);
            // Curls: spiral strokes inside the biggest puffs, the mark of the auspicious cloud.
            using var curl = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.4f), 1.8f);
            foreach (var p in puffs.OrderByDescending(p => p.Z).Take(3))
            {
                using var spiral = new SKPath();
                for (var a = 0f; a < MathF.PI * 3.2f; a += 0.2f)
                {
                    var rr = p.Z * 0.62f * (1f - a / (MathF.PI * 4f));
                    var pt = new SKPoint(p.X + MathF.Cos(a + 2.5f) * rr, p.Y + 3 + MathF.Sin(a + 2.5f) * rr * 0.8f);
                    if (a == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
                }
                c.DrawPath(spiral, curl);
            }
            using var tail = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.45f), 2f);
            c.DrawLine(w * 0.1f, h * 0.88f, w * 0.55f, h * 0.9f, tail);
        });
    }
}
