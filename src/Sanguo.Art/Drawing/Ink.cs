/*
 * Makes the paints for lines, fills, blurs and gradients, and lays paper texture over finished
 * shapes. The paint methods are plain factories, whereas Grain and Mottle draw directly on the
 * canvas and tint noise through a colour matrix. Grain goes through two caches, raw noise in Tiles
 * and tinted tiles in GrainTiles, whose images are shared and must not be disposed by their users.
 * Mottle makes its own noise on each call and disposes it.
 */
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>Shared paints: ink lines, fills and soft washes, so every asset has the same stroke weights.</summary>
internal static class Ink
{
    /// <summary>
    /// Like the other factories here, returns a new paint on each call, so the caller may alter it
    /// and should dispose it.
    /// </summary>
    public static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Line(SKColor colour, float width) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The blur spreads the shape's edge outwards as well as inwards, so leave room around it.
    /// </summary>
    public static SKPaint Soft(SKColor colour, float blur) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>
    /// Plus adds the colour to what is already there, so overlapping glows grow brighter.
    /// </summary>
    public static SKPaint Glow(SKColor colour, float blur) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill, BlendMode = SKBlendMode.Plus,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>
    /// The gradient runs in canvas coordinates from y0 to y1; beyond them the end colours continue.
    /// </summary>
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
        // One tinted tile per grain look, shifted by the seed: fresh noise per asset would cost more than the asset.
        var tile = GrainTiles.GetOrAdd((strength, scale), k => TintedGrain(k.Strength, k.Scale));
        // Moves the repeating tile so that assets do not show the same patch: seed 10 shifts it by
        // 114 and 142 pixels.
        var shift = SKMatrix.CreateTranslation(seed * 37 % 256, seed * 91 % 256);
        using var noise = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, shift);
        // SrcATop keeps the alpha of the canvas, so grain lands only where something is already
        // painted. Draw the shape first.
        using var paint = new SKPaint { Shader = noise, IsAntialias = false, BlendMode = SKBlendMode.SrcATop };
        canvas.DrawRect(area, paint);
    }

    /// <summary>
    /// Keyed by look and not by seed, so the number of tiles grows only with distinct strength and
    /// scale pairs. Entries are never removed.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(float Strength, float Scale), SKImage> GrainTiles = new();

    static SKImage TintedGrain(float strength, float scale)
    {
        // The lower y frequency stretches the noise to nearly three times its width, which gives
        // the fibres. This image belongs to the Tiles cache, hence no using. The matrix below sets
        // a fixed dark brown and takes alpha from the noise: at strength 0.08, noise alpha 0.5
        // gives 0.04, and anything under about 0.27 vanishes.
        var raw = NoiseTile(256, 256, scale, scale * 0.35f, 3, 7);
        using var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        using (var shader = raw.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat))
        using (var tinted = SKShader.CreateColorFilter(shader, SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0.17f,
            0, 0, 0, 0, 0.14f,
            0, 0, 0, 0, 0.12f,
            0, 0, 0, strength * 2.2f, -strength * 0.6f,
        ])))
        using (var paint = new SKPaint { Shader = tinted, BlendMode = SKBlendMode.Src })
        {
            c.Clear(SKColors.Transparent);
            c.DrawRect(new SKRect(0, 0, 256, 256), paint);
        }
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Large soft blotches of tone, like uneven washes on old paper. Computed small and scaled up.</summary>
    public static void Mottle(SKCanvas canvas, SKRect area, float seed, SKColor colour, float strength, float scale = 0.01f)
    {
        const int shrink = 8;
        // An 800 × 400 area needs only 100 × 50 noise pixels; the minimum of 8 keeps tiny areas
        // from getting an empty bitmap.
        int w = Math.Max(8, (int)(area.Width / shrink)), h = Math.Max(8, (int)(area.Height / shrink));
        // Frequency is multiplied by shrink because each small pixel covers about 8 real ones.
        // Size and seed vary by call, so the tile bypasses the cache, and it needs no stitching as
        // it is never repeated.
        using var small = MakeNoiseTile(w, h, scale * shrink, scale * shrink, 4, seed, stitch: false);
        using var noise = small.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScaleTranslation(area.Width / w, area.Height / h, area.Left, area.Top));
        // Replaces the colour and makes alpha from the noise's red channel: red 0.5 gives 0.3 ×
        // strength, and 0.4 or less gives nothing.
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

    /// <summary>
    /// The key holds every argument that shapes the noise; a new parameter must join it, or
    /// different tiles would be mixed up.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, int, float, float, int, float, bool), SKImage> Tiles = new();

    /// <summary>Noise tiles are costly to compute and shared by many assets, so each is made once.</summary>
    static SKImage NoiseTile(int w, int h, float fx, float fy, int octaves, float seed, bool stitch = true) =>
        Tiles.GetOrAdd((w, h, fx, fy, octaves, seed, stitch), _ => MakeNoiseTile(w, h, fx, fy, octaves, seed, stitch));

    /// <summary>
    /// With stitch, the noise is fitted to w × h so that opposite edges meet when the tile repeats.
    /// Src writes the noise with its alpha instead of blending it with the bitmap's contents.
    /// </summary>
    static SKImage MakeNoiseTile(int w, int h, float fx, float fy, int octaves, float seed, bool stitch)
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
