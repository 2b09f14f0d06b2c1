using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// The painted battle plain: grass and trodden earth, paler in the middle where the armies meet, tufts and
/// stones, distant hills along the top. Muted, so the soldiers read on it.
/// </summary>
internal static class BattleFieldArt
{
    /// <summary>26 × 15 world units centred on the origin, at 80 pixels per unit.</summary>
    public const float PixelsPerUnit = 80f, WorldWidth = 26f, WorldHeight = 15f;

    public static Image Draw() => Raster.Draw((int)(WorldWidth * PixelsPerUnit), (int)(WorldHeight * PixelsPerUnit), c =>
    {
        int w = (int)(WorldWidth * PixelsPerUnit), h = (int)(WorldHeight * PixelsPerUnit);
        var full = new SKRect(0, 0, w, h);
        float Y(float world) => (WorldHeight / 2 - world) * PixelsPerUnit;
        float X(float world) => (world + WorldWidth / 2) * PixelsPerUnit;
        var grass = new SKColor(0x9E, 0x9C, 0x62);
        using (var bg = Ink.Vertical(new SKColor(0xA8, 0xA4, 0x6C), new SKColor(0x86, 0x86, 0x52), Y(4.5f), h)) c.DrawRect(full, bg);
        Ink.Mottle(c, full, 201, new SKColor(0x6E, 0x7A, 0x46), 0.3f, 0.004f);
        Ink.Mottle(c, full, 203, new SKColor(0xC4, 0xB4, 0x7E), 0.35f, 0.006f);
        // The trodden middle, where the lines meet.
        using (var earth = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(X(0), Y(-0.6f)), 9.5f * PixelsPerUnit,
                [new SKColor(0xCE, 0xBC, 0x8C, 210), new SKColor(0xC0, 0xAE, 0x7C, 120), grass.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        })
        {
            c.Save();
            c.Scale(1, 0.45f, X(0), Y(-0.6f));
            c.DrawCircle(X(0), Y(-0.6f), 9.5f * PixelsPerUnit, earth);
            c.Restore();
        }
        Hills(c, w, Y);
        var rng = Rng.For("battle field");
        // Worn tracks across the plain.
        using (var rut = Ink.Line(Palette.Alpha(new SKColor(0x8A, 0x76, 0x50), 0.25f), 5))
            for (var i = 0; i < 3; i++)
            {
                using var path = new SKPath();
                var y0 = Y(-3f + i * 2.6f);
                path.MoveTo(0, y0);
                path.CubicTo(w * 0.3f, y0 + rng.Range(-40, 40), w * 0.6f, y0 + rng.Range(-40, 40), w, y0 + rng.Range(-30, 30));
                c.DrawPath(path, rut);
            }
        Tufts(c, rng, w, h, Y);
        Stones(c, rng, w, Y);
        Ink.Grain(c, full, 207, 0.06f, 0.7f);
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, Y(-0.6f)), w * 0.6f, [SKColors.Transparent, SKColors.Black.WithAlpha(70)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(full, vignette);
    });

    static void Hills(SKCanvas c, int w, Func<float, float> y)
    {
        // Two bands of distant hills above the field's top edge, washed in ink and mist.
        var rng = Rng.For("battle hills");
        foreach (var (baseY, tone, alpha) in new[] { (5.6f, Palette.Mountain, 0.55f), (4.6f, Palette.Forest, 0.7f) })
        {
            using var band = new SKPath();
            band.MoveTo(0, 0);
            band.LineTo(0, y(baseY));
            // A ridge line of uneven summits and saddles, not a row of bumps.
            for (var x = 0f; x <= w + 90; x += rng.Range(50, 130))
            {
                var peak = y(baseY + rng.Range(0.3f, 1.3f));
                band.LineTo(x + rng.Range(10, 30), peak);
                band.QuadTo(x + rng.Range(35, 55), peak + rng.Range(5, 20), x + rng.Range(60, 80), y(baseY + rng.Range(0f, 0.35f)));
            }
            band.LineTo(w, 0);
            band.Close();
            using var fill = Ink.Vertical(Palette.Alpha(tone, alpha), Palette.Alpha(Palette.Lighten(tone, 0.3f), 0), y(baseY + 1.2f), y(baseY - 0.4f));
            c.DrawPath(band, fill);
            using var line = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.18f), 2);
            c.DrawPath(band, line);
        }
        using var mist = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y(5.6f)), new SKPoint(0, y(3.8f)),
                [Palette.Alpha(Palette.PaperLight, 0f), Palette.Alpha(Palette.PaperLight, 0.4f), Palette.Alpha(Palette.PaperLight, 0f)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, y(5.6f), w, y(3.8f)), mist);
    }

    static void Tufts(SKCanvas c, Rng rng, int w, int h, Func<float, float> y)
    {
        using var dark = Ink.Line(Palette.Alpha(new SKColor(0x4E, 0x5A, 0x2E), 0.55f), 1.6f);
        using var light = Ink.Line(Palette.Alpha(new SKColor(0xC8, 0xC4, 0x80), 0.5f), 1.4f);
        for (var i = 0; i < 900; i++)
        {
            float x = rng.Range(0, w), yy = rng.Range(y(4.3f), h), s = rng.Range(5, 11);
            var middle = MathF.Abs(x - w / 2f) < w * 0.28f && MathF.Abs(yy - y(-0.6f)) < 180;
            if (middle && rng.Float() < 0.75f) continue;
            var paint = rng.Float() < 0.7f ? dark : light;
            for (var k = -2; k <= 2; k++) c.DrawLine(x + k * 1.6f, yy, x + k * s * 0.35f, yy - s * (1 - MathF.Abs(k) * 0.2f), paint);
        }
        using var flower = Ink.Fill(new SKColor(0xF0, 0xE6, 0xC0, 200));
        for (var i = 0; i < 120; i++) c.DrawCircle(rng.Range(0, w), rng.Range(y(4.2f), h), rng.Range(1.2f, 2.2f), flower);
    }

    static void Stones(SKCanvas c, Rng rng, int w, Func<float, float> y)
    {
        for (var i = 0; i < 40; i++)
        {
            float x = rng.Range(0, w), yy = rng.Range(y(4.2f), y(-7f)), rx = rng.Range(5, 14), ry = rx * rng.Range(0.5f, 0.7f);
            using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.3f), 2)) c.DrawOval(new SKRect(x - rx, yy - ry * 0.2f, x + rx * 1.1f, yy + ry * 0.9f), shadow);
            using var stone = new SKPath();
            stone.AddOval(new SKRect(x - rx, yy - ry, x + rx, yy + ry * 0.5f));
            using var fill = Ink.Vertical(new SKColor(0xB8, 0xB0, 0xA0), new SKColor(0x7A, 0x72, 0x66), yy - ry, yy + ry * 0.5f);
            Shapes.Inked(c, stone, fill, 1.3f, Palette.InkSoft);
        }
    }
}
