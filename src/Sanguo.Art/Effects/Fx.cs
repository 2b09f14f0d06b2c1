/*
 * Provides the light-based building blocks that the effect painters layer together. Glow is the
 * base: a soft disc that Burst stacks in three sizes before adding a ring, rays and a hot core.
 * Time-driven methods take t as the share of the effect's life, and callers pass seeds so that
 * random layouts can be reproduced. Nothing is kept between calls, so a frame depends on its
 * arguments alone, plus the generator's state in the case of Lightning.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Effects;

/// <summary>Light and energy: soft glows, radial bursts, sparks and jagged bolts shared by the effects.</summary>
internal static class Fx
{
    /// <summary>
    /// Each theme runs from a pale core through a middle tone to a deep one, the order in which
    /// Burst takes its colours.
    /// </summary>
    public static readonly SKColor IceCore = new(0xF0, 0xFC, 0xFF), Ice = new(0x8C, 0xD8, 0xFF), IceDeep = new(0x3A, 0x8C, 0xD8);
    public static readonly SKColor FireCore = new(0xFF, 0xF6, 0xC8), Fire = new(0xFF, 0x9A, 0x2A), FireDeep = new(0xD8, 0x3A, 0x10);
    public static readonly SKColor BoltCore = new(0xFF, 0xFF, 0xFF), Bolt = new(0xC8, 0xB4, 0xFF), BoltDeep = new(0x7A, 0x50, 0xF0);
    public static readonly SKColor HealCore = new(0xF4, 0xFF, 0xE8), Heal = new(0x8C, 0xF0, 0x8C), HealDeep = new(0x2E, 0xB0, 0x5A);
    public static readonly SKColor DarkCore = new(0xF0, 0xC8, 0xFF), Dark = new(0xA0, 0x48, 0xE0), DarkDeep = new(0x38, 0x10, 0x58);

    /// <summary>
    /// Fast start, slow finish: 0.5 gives 0.75. Past 1 the curve turns back down and below 0 it
    /// goes negative, so clamp the input where it can overshoot.
    /// </summary>
    public static float Ease(float t) => 1 - (1 - t) * (1 - t);

    public static void Glow(SKCanvas c, SKPoint at, float radius, SKColor colour, float alpha)
    {
        // A faded or collapsed glow draws nothing, which lets callers pass values that reach zero
        // and spares the gradient a radius it cannot use.
        if (alpha <= 0 || radius <= 0) return;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(at, radius,
                [Palette.Alpha(colour, alpha), Palette.Alpha(colour, alpha * 0.45f), colour.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(at, radius, paint);
    }

    /// <summary>A burst: a glow, a ring and rays, scaled by <paramref name="t"/> 0..1 over its life.</summary>
    public static void Burst(SKCanvas c, SKPoint at, float size, float t, SKColor core, SKColor mid, SKColor deep, int rays, ulong seed)
    {
        // Holds full strength until t = 0.3, then falls linearly to 0 at t = 1; 0.65 gives 0.5.
        var fade = t < 0.3f ? 1f : 1f - (t - 0.3f) / 0.7f;
        // Growth is complete at about t = 0.71, so the last part of the life only fades.
        var grow = Ease(MathF.Min(1, t * 1.4f));
        Glow(c, at, size * (0.45f + 0.55f * grow), deep, 0.55f * fade);
        Glow(c, at, size * (0.25f + 0.3f * grow), mid, 0.9f * fade);
        Glow(c, at, size * 0.22f * (1 - t * 0.6f), core, fade);
        using (var ring = Ink.Line(Palette.Alpha(mid, 0.8f * fade), MathF.Max(1, size * 0.06f * (1 - t))))
            c.DrawCircle(at, size * 0.85f * grow, ring);
        // Reseeded on every call, so each ray keeps its angle and relative length from frame to
        // frame. Adding or reordering draws in the loop would change the layout.
        var rng = new Rng(seed);
        using var ray = Ink.Fill(Palette.Alpha(core, 0.9f * fade));
        for (var i = 0; i < rays; i++)
        {
            // Even spacing plus a jitter of up to 0.25 radians. With 12 rays the spacing is 0.52,
            // so neighbours cannot swap places.
            var a = i / (float)rays * MathF.PI * 2 + rng.Range(-0.25f, 0.25f);
            float r1 = size * rng.Range(0.55f, 0.95f) * grow, half = size * 0.09f * (1 - t * 0.5f);
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            // The ray's direction turned by a right angle, giving the half-width of its base.
            var side = new SKPoint(-dir.Y * half, dir.X * half);
            var root = new SKPoint(at.X + dir.X * size * 0.12f, at.Y + dir.Y * size * 0.12f);
            using var flare = Shapes.Polygon(root + side, new SKPoint(at.X + dir.X * r1, at.Y + dir.Y * r1), root - side);
            c.DrawPath(flare, ray);
        }
        // A hot core that swells first, then thins.
        using var blob = Ink.Radial(at, size * 0.4f * grow + 1, Palette.Alpha(core, fade), Palette.Alpha(mid, 0));
        // The extra pixel keeps the radius positive when grow is 0.
        c.DrawCircle(at, size * 0.4f * grow + 1, blob);
    }

    public static void Sparks(SKCanvas c, SKPoint at, float spread, float t, SKColor colour, int count, ulong seed, float rise = 0)
    {
        var rng = new Rng(seed);
        using var paint = Ink.Fill(SKColors.White);
        for (var i = 0; i < count; i++)
        {
            float a = rng.Range(0, MathF.PI * 2), d = rng.Range(0.3f, 1f) * spread * Ease(t), r = rng.Range(1f, 2.6f) * (1 - t * 0.7f);
            var life = rng.Range(0.6f, 1f);
            if (t > life) continue;
            // Fades to nothing exactly at the end of the spark's own life: t = 0.5 with life 0.8
            // leaves 0.375.
            paint.Color = Palette.Alpha(colour, 1 - t / life);
            c.DrawCircle(at.X + MathF.Cos(a) * d, at.Y + MathF.Sin(a) * d * 0.7f - rise * t * rng.Range(0.5f, 1f), r, paint);
        }
    }

    /// <summary>A jagged lightning path from a to b, with a few side branches.</summary>
    public static SKPath Lightning(SKPoint a, SKPoint b, int segments, float jag, Rng rng)
    {
        var p = new SKPath();
        p.MoveTo(a);
        for (var i = 1; i < segments; i++)
        {
            // Inner joints are evenly spaced and shifted sideways only, so the path suits bolts
            // that run mostly up and down. Both ends stay exact, and the caller disposes the path.
            var t = i / (float)segments;
            p.LineTo(a.X + (b.X - a.X) * t + rng.Range(-jag, jag), a.Y + (b.Y - a.Y) * t);
        }
        p.LineTo(b);
        return p;
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor colour, float width, float alpha, float blur = 0)
    {
        using var paint = Ink.Line(Palette.Alpha(colour, alpha), width);
        // A blur of 0 leaves the stroke crisp.
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(path, paint);
    }
}
