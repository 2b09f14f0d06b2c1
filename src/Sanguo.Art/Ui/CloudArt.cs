using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>
/// Auspicious clouds for the menu sky: puffs of cream with curled ends and a soft ink line. The five differ in
/// length, height and build, and each sits at its own height inside its picture, so clouds that all set out
/// from one point drift at different heights. Bodies are opaque: a cloud in front hides the lines of the one
/// behind it.
/// </summary>
internal static class CloudArt
{
    /// <summary>Width and height of the cloud itself, its number of puffs, and how far above (+) or below (−) the
    /// picture's centre it floats, in pixels.</summary>
    static readonly (int W, int H, int Puffs, int Lift)[] Looks =
    [
        (200, 84, 3, 140),   // a small cloud, high
        (480, 118, 7, -50),  // a long bank, low behind the title
        (330, 156, 5, 70),   // a tall billow
        (420, 64, 6, 170),   // a thin wisp, highest
        (270, 112, 4, 10),   // a round cloud
    ];

    public static Image Draw(int k)
    {
        var (w, h, count, lift) = Looks[(k - 1) % Looks.Length];
        var rng = Rng.For("cloud" + k);
        var pad = 8;
        var height = h + 2 * Math.Abs(lift) + 2 * pad;
        var top = height / 2f - lift - h / 2f;
        return Raster.Draw(w + 2 * pad, height, c =>
        {
            c.Translate(pad, top);
            var puffs = new List<SKPoint3>();
            for (var i = 0; i < count; i++)
            {
                var t = (i + 0.5f) / count;
                var r = h * rng.Range(0.22f, 0.32f) * (1.25f - MathF.Abs(t - 0.5f));
                puffs.Add(new SKPoint3(w * (0.13f + 0.74f * t) + rng.Range(-6, 6), h * 0.6f - r * rng.Range(0.2f, 0.75f), r));
            }
            using var shape = new SKPath();
            foreach (var p in puffs) shape.AddCircle(p.X, p.Y, p.Z);
            shape.AddRoundRect(new SKRect(w * 0.06f, h * 0.5f, w * 0.94f, h * 0.86f), h * 0.18f, h * 0.18f);
            using var union = shape.Simplify() ?? new SKPath(shape);
            using (var fill = Ink.Vertical(new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xEC, 0xE0, 0xC4), 0, h * 0.86f))
                c.DrawPath(union, fill);
            // Shade along the belly, inside the body only.
            c.Save();
            c.ClipPath(union, antialias: true);
            using (var belly = Ink.Vertical(Palette.Alpha(Palette.PaperShadow, 0), Palette.Alpha(Palette.PaperShadow, 0.35f), h * 0.55f, h * 0.9f))
                c.DrawRect(new SKRect(0, h * 0.55f, w, h), belly);
            // Curls: spiral strokes inside the biggest puffs, the mark of the auspicious cloud, and a trailing stroke.
            using var curl = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.4f), 1.8f);
            foreach (var p in puffs.OrderByDescending(p => p.Z).Take(Math.Min(3, count - 1)))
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
            using (var trail = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.35f), 1.6f))
                c.DrawLine(w * 0.16f, h * 0.76f, w * 0.6f, h * 0.78f, trail);
            c.Restore();
            using var line = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.6f), 2f);
            c.DrawPath(union, line);
        });
    }
}
