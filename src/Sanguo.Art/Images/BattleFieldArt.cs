using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// The painted battle plain, seen from a low height: misty ranges on a soft horizon, the far plain pale and
/// fine, the near ground darker with larger tufts and stones, and a lighter band of trodden earth in the middle
/// where the lines meet. Muted and a little lighter than the figures' outlines, so every soldier reads on it.
/// </summary>
internal static class BattleFieldArt
{
    /// <summary>26 × 15 world units centred on the origin, at 80 pixels per unit.</summary>
    public const float PixelsPerUnit = 80f, WorldWidth = 26f, WorldHeight = 15f;

    /// <summary>World y of the horizon: the plain runs from here down to the bottom edge.</summary>
    const float Horizon = 4.4f;

    static readonly SKColor Mist = new(0xE4, 0xE0, 0xC8);
    static readonly SKColor FarGround = new(0xC4, 0xBE, 0x92);
    static readonly SKColor NearGround = new(0x8E, 0x8A, 0x5A);
    static readonly SKColor Trodden = new(0xD0, 0xBE, 0x90);

    public static Image Draw() => Raster.Draw((int)(WorldWidth * PixelsPerUnit), (int)(WorldHeight * PixelsPerUnit), c =>
    {
        int w = (int)(WorldWidth * PixelsPerUnit), h = (int)(WorldHeight * PixelsPerUnit);
        var full = new SKRect(0, 0, w, h);
        float Y(float world) => (WorldHeight / 2 - world) * PixelsPerUnit;
        var horizon = Y(Horizon);
        using (var sky = Ink.Vertical(new SKColor(0xDA, 0xDC, 0xCC), Mist, 0, horizon)) c.DrawRect(new SKRect(0, 0, w, horizon + 4), sky);
        Ranges(c, w, horizon);
        using (var ground = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon - 10), new SKPoint(0, h),
                [Palette.Mix(FarGround, Mist, 0.55f), FarGround, Palette.Mix(FarGround, NearGround, 0.55f), NearGround], [0, 0.12f, 0.55f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawRect(new SKRect(0, horizon - 2, w, h), ground);
        var plain = new SKRect(0, horizon, w, h);
        c.Save();
        c.ClipRect(plain);
        Ink.Mottle(c, plain, 201, new SKColor(0x6A, 0x74, 0x44), 0.24f, 0.004f);
        Ink.Mottle(c, plain, 203, new SKColor(0xD6, 0xC8, 0x98), 0.26f, 0.006f);
        var rng = Rng.For("battle field");
        Patches(c, rng, w, h, horizon);
        TroddenBand(c, w, Y);
        Tufts(c, rng, w, h, horizon, Y);
        Stones(c, rng, w, h, horizon);
        c.Restore();
        // Mist lying on the far plain, so the horizon is soft, not a line.
        using (var haze = Ink.Vertical(Palette.Alpha(Mist, 0.85f), Palette.Alpha(Mist, 0), horizon - 30, horizon + 150))
            c.DrawRect(new SKRect(0, horizon - 30, w, horizon + 150), haze);
        Ink.Grain(c, full, 207, 0.05f, 0.7f);
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, Y(-0.6f)), w * 0.62f, [SKColors.Transparent, Palette.Ink.WithAlpha(60)], [0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(full, vignette);
    });

    /// <summary>How near a screen row is: 0 at the horizon, 1 at the bottom edge.</summary>
    static float Depth(float py, float horizon, int h) => Math.Clamp((py - horizon) / (h - horizon), 0, 1);

    /// <summary>A smooth ridge: a few long waves with seeded phases, never a sawtooth.</summary>
    static float Ridge(float x, float[] phase, float height) =>
        height * (0.5f * MathF.Sin(x / 410f + phase[0]) + 0.3f * MathF.Sin(x / 170f + phase[1]) + 0.14f * MathF.Sin(x / 71f + phase[2]) + 0.06f * MathF.Sin(x / 29f + phase[3]));

    /// <summary>Three ranges in ink wash, paler and bluer with distance, each fading into mist at its foot.</summary>
    static void Ranges(SKCanvas c, int w, float horizon)
    {
        var rng = Rng.For("battle ranges");
        (float Lift, float Height, SKColor Tone, float Alpha)[] layers =
        [
            (150, 60, new SKColor(0x9A, 0xA2, 0x9C), 0.45f),
            (96, 48, new SKColor(0x7C, 0x86, 0x72), 0.6f),
            (44, 30, new SKColor(0x6E, 0x78, 0x56), 0.75f),
        ];
        foreach (var (lift, height, tone, alpha) in layers)
        {
            float[] phase = [rng.Range(0, 6.3f), rng.Range(0, 6.3f), rng.Range(0, 6.3f), rng.Range(0, 6.3f)];
            var top = horizon - lift;
            using var range = new SKPath();
            range.MoveTo(0, horizon + 6);
            for (var x = 0f; x <= w; x += 8) range.LineTo(x, top - Ridge(x, phase, height));
            range.LineTo(w, horizon + 6);
            range.Close();
            using (var wash = Ink.Vertical(Palette.Alpha(tone, alpha), Palette.Alpha(Palette.Mix(tone, Mist, 0.7f), alpha * 0.3f), top - height, horizon))
                c.DrawPath(range, wash);
            // The ridge line, darker where the wash is wet.
            using var ridge = new SKPath();
            ridge.MoveTo(0, top - Ridge(0, phase, height));
            for (var x = 8f; x <= w; x += 8) ridge.LineTo(x, top - Ridge(x, phase, height));
            using var line = Ink.Line(Palette.Alpha(Palette.Mix(tone, Palette.Ink, 0.5f), alpha * 0.4f), 2.2f);
            line.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            c.DrawPath(ridge, line);
            using var mist = Ink.Vertical(Palette.Alpha(Mist, 0), Palette.Alpha(Mist, 0.8f), top - height * 0.1f, top + lift * 0.55f);
            c.DrawRect(new SKRect(0, top - height * 0.1f, w, horizon + 6), mist);
        }
    }

    /// <summary>Washes of darker grass and lighter earth, flattened by distance and growing toward the viewer.</summary>
    static void Patches(SKCanvas c, Rng rng, int w, int h, float horizon)
    {
        for (var i = 0; i < 170; i++)
        {
            float x = rng.Range(-100, w + 100), py = rng.Range(horizon, h + 40);
            var d = Depth(py, horizon, h);
            var rx = rng.Range(60, 160) * (0.35f + 1.1f * d);
            var dark = rng.Float() < 0.6f;
            var tone = dark ? new SKColor(0x6C, 0x74, 0x46) : new SKColor(0xD4, 0xC4, 0x94);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(x, py), rx, [Palette.Alpha(tone, dark ? 0.22f : 0.2f), tone.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            c.Save();
            c.Scale(1, 0.28f + 0.1f * d, x, py);
            c.DrawCircle(x, py, rx, paint);
            c.Restore();
        }
    }

    /// <summary>The middle of the field, where the two lines meet: lighter, drier earth with no tufts.</summary>
    static void TroddenBand(SKCanvas c, int w, Func<float, float> y)
    {
        var centre = new SKPoint(w / 2f, y(-0.6f));
        using var earth = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, 10.5f * PixelsPerUnit,
                [Trodden.WithAlpha(190), Trodden.WithAlpha(110), Trodden.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        c.Save();
        c.Scale(1, 0.42f, centre.X, centre.Y);
        c.DrawCircle(centre, 10.5f * PixelsPerUnit, earth);
        c.Restore();
    }

    static void Tufts(SKCanvas c, Rng rng, int w, int h, float horizon, Func<float, float> y)
    {
        var middle = y(-0.6f);
        using var dark = Ink.Line(SKColors.Black, 1);
        for (var i = 0; i < 1100; i++)
        {
            // More rows near the horizon, as a receding plain shows them; sizes grow toward the viewer.
            var u = rng.Float();
            float x = rng.Range(0, w), py = horizon + (h - horizon) * MathF.Pow(u, 0.8f);
            var d = Depth(py, horizon, h);
            var s = rng.Range(5, 10) * (0.3f + 1.2f * d);
            var inMiddle = MathF.Abs(x - w / 2f) < w * 0.3f && MathF.Abs(py - middle) < 170;
            var roll = rng.Float();
            if (inMiddle && roll < 0.8f) continue;
            var lightTuft = roll > 0.72f;
            dark.Color = lightTuft ? Palette.Alpha(new SKColor(0xD0, 0xCA, 0x8A), 0.45f) : Palette.Alpha(new SKColor(0x4A, 0x54, 0x2C), 0.3f + 0.35f * d);
            dark.StrokeWidth = 0.8f + 1.2f * d;
            for (var k = -2; k <= 2; k++) c.DrawLine(x + k * s * 0.14f, py, x + k * s * 0.36f, py - s * (1 - MathF.Abs(k) * 0.2f), dark);
        }
        using var flower = Ink.Fill(new SKColor(0xF0, 0xE6, 0xC0, 170));
        for (var i = 0; i < 110; i++)
        {
            float x = rng.Range(0, w), py = rng.Range(horizon + 40, h);
            c.DrawCircle(x, py, (0.6f + 1.8f * Depth(py, horizon, h)), flower);
        }
    }

    static void Stones(SKCanvas c, Rng rng, int w, int h, float horizon)
    {
        for (var i = 0; i < 36; i++)
        {
            float x = rng.Range(0, w), py = rng.Range(horizon + 30, h);
            var d = Depth(py, horizon, h);
            // Keep the meeting ground clear of clutter.
            if (MathF.Abs(x - w / 2f) < w * 0.25f && d is > 0.35f and < 0.75f) continue;
            float rx = rng.Range(5, 11) * (0.4f + 1.3f * d), ry = rx * rng.Range(0.5f, 0.65f);
            using (var shadow = Ink.Fill(Palette.Alpha(Palette.Ink, 0.18f))) c.DrawOval(new SKRect(x - rx, py - ry * 0.1f, x + rx * 1.15f, py + ry * 0.7f), shadow);
            using var stone = new SKPath();
            stone.AddOval(new SKRect(x - rx, py - ry, x + rx, py + ry * 0.5f));
            using var fill = Ink.Vertical(new SKColor(0xBC, 0xB4, 0xA2), new SKColor(0x80, 0x78, 0x6A), py - ry, py + ry * 0.5f);
            Shapes.Inked(c, stone, fill, 1f + 0.6f * d, Palette.InkSoft);
        }
    }
}
