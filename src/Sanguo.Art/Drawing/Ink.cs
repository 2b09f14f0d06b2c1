using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>Shared paints: ink lines, fills and soft washes, so every asset has the same stroke weights.</summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Line(SKColor colour, float width) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Soft(SKColor colour, float blur) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKPaint Glow(SKColor colour, float blur) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill, BlendMode = SKBlendMode.Plus,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>Paper fibre: a tile of fractal noise laid over a fill at low alpha. Seeded, so the same every run.</summary>
    public static void Grain(SKCanvas canvas, SKRect area, float seed, float strength = 0.08f, float scale = 0.9f)
    {
        using var tile = NoiseTile(256, 256, scale, scale * 0.35f, 3, seed);
        using var noise = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var tinted = SKShader.CreateColorFilter(noise, SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0.17f,
            0, 0, 0, 0, 0.14f,
            0, 0, 0, 0, 0.12f,
            0, 0, 0, strength * 2.2f, -strength * 0.6f,
        ]));
        using var paint = new SKPaint { Shader = tinted, IsAntialias = false, BlendMode = SKBlendMode.SrcATop };
        canvas.DrawRect(area, paint);
    }

    /// <summary>Large soft blotches of tone, like uneven washes on old paper. Computed small and scaled up.</summary>
    public static void Mottle(SKCanvas canvas, SKRect area, float seed, SKColor colour, float strength, float scale = 0.01f)
    {
        const int shrink = 8;
        int w = Math.Max(8, (int)(area.Width / shrink)), h = Math.Max(8, (int)(area.Height / shrink));
        using var small = NoiseTile(w, h, scale * shrink, scale * shrink, 4, seed, stitch: false);
        using var noise = small.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScaleTranslation(area.Width / w, area.Height / h, area.Left, area.Top));
        using var tinted = SKShader.CreateColorFilter(noise, SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, colour.Red / 255f,
            0, 0, 0, 0, colour.Green / 255f,
            0, 0, 0, 0, colour.Blue / 255f,
            strength * 3f, 0, 0, 0, -strength * 1.2f,
        ]));
        using var paint = new SKPaint { Shader = tinted, BlendMode = SKBlendMode.SrcATop };
        canvas.DrawRect(area, paint);
    }

    static SKImage NoiseTile(int w, int h, float fx, float fy, int octaves, float seed, bool stitch = true)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        using (var shader = stitch
                   ? SKShader.CreatePerlinNoiseFractalNoise(fx, fy, octaves, seed, new SKSizeI(w, h))
                   : SKShader.CreatePerlinNoiseFractalNoise(fx, fy, octaves, seed))
        using (var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src })
            c.DrawRect(new SKRect(0, 0, w, h), paint);
        return SKImage.FromBitmap(bitmap);
    }
}
