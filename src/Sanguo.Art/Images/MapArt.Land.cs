using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    /// <summary>Hill country between the ranges: Jiangnan, the loess uplands, Shandong, the south-east.</summary>
    static readonly (float Width, SKPoint[] Line)[] HillCountry =
    [
        (2.2f, [new(-1.5f, -7.5f), new(3.5f, -9.2f), new(9, -7.6f)]),
        (1.6f, [new(-11, 6.2f), new(-7.5f, 6.8f), new(-5.6f, 8.2f)]),
        (0.8f, [new(10, 3.6f), new(12.6f, 4.6f)]),
        (1.5f, [new(11, -5.8f), new(15, -6.5f)]),
        (1.2f, [new(-14, -5.5f), new(-10.2f, -7.8f)]),
        (1.0f, [new(-3.5f, 4.5f), new(-0.8f, 5.6f)]),
    ];

    static float HillDensity(float x, float y) => BeltDensity(HillCountry, x, y);

    /// <summary>1 on a belt's centre line, falling off to 0 at its half-width: the strongest of the belts.</summary>
    static float BeltDensity((float Width, SKPoint[] Line)[] belts, float x, float y)
    {
        var best = 0f;
        foreach (var (w, line) in belts)
        {
            var d = Curves.DistanceToPolyline(x, y, line) / w;
            best = MathF.Max(best, 1f - d * d);
        }
        return best;
    }

    /// <summary>
    /// The colour of the land as a coarse field (8 pixels per unit), scaled up smoothly: ochre loess in the north,
    /// greener rice country south of the great river, darker washes under the ranges.
    /// </summary>
    static void PaintLandField(SKCanvas c, SKRect full)
    {
        const float perUnit = 6f;
        int w = (int)((StrategicMap.Right - StrategicMap.Left) * perUnit), h = (int)((StrategicMap.Top - StrategicMap.Bottom) * perUnit);
        var pixels = new SKColor[w * h];
        var north = new SKColor(0xD6, 0xC2, 0x8C);
        var south = new SKColor(0xBD, 0xB9, 0x86);
        var rng = Rng.For("land field");
        var jitter = Enumerable.Range(0, 64 * 64).Select(_ => rng.Float()).ToArray();
        float Noise(float x, float y)
        {
            int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
            float fx = x - ix, fy = y - iy;
            float J(int a, int b) => jitter[((a & 63) * 64) + (b & 63)];
            fx = fx * fx * (3 - 2 * fx);
            fy = fy * fy * (3 - 2 * fy);
            return J(ix, iy) * (1 - fx) * (1 - fy) + J(ix + 1, iy) * fx * (1 - fy) + J(ix, iy + 1) * (1 - fx) * fy + J(ix + 1, iy + 1) * fx * fy;
        }
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                float x = StrategicMap.Left + (i + 0.5f) / perUnit, y = StrategicMap.Top - (j + 0.5f) / perUnit;
                var n = Noise(x * 0.45f, y * 0.45f) * 0.6f + Noise(x * 1.3f + 17, y * 1.3f) * 0.4f;
                var col = Palette.Mix(south, north, Math.Clamp((y + 5f) / 9f + (n - 0.5f) * 0.6f, 0, 1));
                var m = MountainDensity(x, y);
                // Only a light upland tone: the peaks carry their own wash, a dark field under them reads as a smudge.
                if (m > 0) col = Palette.Mix(col, Palette.Mix(Palette.Hills, Palette.Mountain, m * 0.25f), Math.Clamp(m * 0.5f, 0, 0.35f));
                var hill = HillDensity(x, y);
                if (hill > 0) col = Palette.Mix(col, Palette.Hills, hill * 0.55f);
                col = Palette.Mix(col, Palette.PaperLight, Math.Clamp((n - 0.5f) * 1.2f, 0, 0.4f));
                // The aged rim: darker paper towards the sheet's edges.
                float ex = (i + 0.5f) / w - 0.5f, ey = ((j + 0.5f) / h - 0.5f) * h / w;
                var edge = Math.Clamp((MathF.Sqrt(ex * ex + ey * ey) / 0.62f - 0.7f) / 0.3f, 0, 1);
                col = Palette.Mix(col, Palette.WoodMid, edge * 0.35f);
                pixels[j * w + i] = col;
            }
        using var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul) { Pixels = pixels };
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        c.DrawImage(image, new SKRect(0, 0, w, h), full, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Dry-brush marks over the plains: old field boundaries and grass, very faint.</summary>
    static void PaintPlainsMarks(SKCanvas c, float px)
    {
        var rng = Rng.For("plains marks");
        using var sea = SeaPath();
        using var mark = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.16f), 1.6f * px);
        for (var i = 0; i < 1400; i++)
        {
            float x = rng.Range(-15, 17), y = rng.Range(-12, 12), len = rng.Range(0.12f, 0.35f);
            if (sea.Contains(x, y) || MountainDensity(x, y) > 0.3f) continue;
            if (MapGeography.Cities.Any(s => MathF.Abs(s.X - x) < 0.7f && MathF.Abs(s.Y - y) < 0.55f)) continue;
            c.DrawLine(x - len / 2, y, x + len / 2, y + rng.Range(-0.03f, 0.03f), mark);
            if (rng.Float() < 0.5f) c.DrawLine(x - len * 0.3f, y - 0.06f, x + len * 0.25f, y - 0.06f, mark);
        }
    }
}
