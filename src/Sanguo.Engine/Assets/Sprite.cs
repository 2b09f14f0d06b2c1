using System.Numerics;

namespace Sanguo.Engine.Assets;

/// <summary>
/// A drawable region of an image. <see cref="Pivot"/> is the point (0..1, origin bottom-left) that sits on the
/// object's position; <see cref="PixelsPerUnit"/> maps image pixels to world units.
/// </summary>
public sealed record Sprite(Image Image, RectInt Source, Vector2 Pivot, float PixelsPerUnit = 100f)
{
    public static Sprite Whole(Image image, float pixelsPerUnit = 100f) =>
        new(image, new RectInt(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);
}

public readonly record struct RectInt(int X, int Y, int Width, int Height);
