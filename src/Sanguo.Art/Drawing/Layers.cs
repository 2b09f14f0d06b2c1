using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>Layer effects: a dark rim around a silhouette so it reads on any ground, and fading.</summary>
internal static class Layers
{
    public static void Outlined(SKCanvas c, float radius, SKColor colour, Action draw)
    {
        using var rim = SKImageFilter.CreateColorFilter(
            SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn), SKImageFilter.CreateDilate(radius, radius));
        using var merged = SKImageFilter.CreateMerge(rim, null);
        using var paint = new SKPaint { ImageFilter = merged };
        // Bounded by the clip: an unbounded layer would filter the whole atlas for every frame.
        c.SaveLayer(c.LocalClipBounds, paint);
        draw();
        c.Restore();
    }

    /// <summary>Draws into a layer that is then composited at <paramref name="alpha"/> (fading figures).</summary>
    public static void Faded(SKCanvas c, float alpha, Action draw)
    {
        if (alpha >= 0.999f) { draw(); return; }
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255)) };
        c.SaveLayer(c.LocalClipBounds, paint);
        draw();
        c.Restore();
    }
}
