using System.Numerics;

namespace Sanguo.Art;

/// <summary>
/// How the painted map lies in the world. The image covers x −24 … 28 and y −16 … 16 (the camera's bounds
/// x −14 … 18, y −11 … 11 plus room for half a view on every side) at 64 pixels per world unit. Show it as a
/// sprite of <see cref="PixelsPerUnit"/> with its centre pivot at <see cref="Centre"/>.
/// </summary>
public static class StrategicMap
{
    public const float Left = -24f, Right = 28f, Bottom = -16f, Top = 16f;
    public const float PixelsPerUnit = 64f;

    public static int PixelWidth => (int)((Right - Left) * PixelsPerUnit);
    public static int PixelHeight => (int)((Top - Bottom) * PixelsPerUnit);
    public static Vector2 Centre => new((Left + Right) / 2f, (Bottom + Top) / 2f);

    /// <summary>World point to image pixel (origin top-left, y down).</summary>
    public static Vector2 ToPixel(Vector2 world) =>
        new((world.X - Left) * PixelsPerUnit, (Top - world.Y) * PixelsPerUnit);

    public static Vector2 ToWorld(Vector2 pixel) =>
        new(pixel.X / PixelsPerUnit + Left, Top - pixel.Y / PixelsPerUnit);
}
