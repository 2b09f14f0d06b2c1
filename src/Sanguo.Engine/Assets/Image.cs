namespace Sanguo.Engine.Assets;

/// <summary>
/// A picture as plain data: straight (not premultiplied) RGBA, 8 bits per channel, rows top to bottom.
/// Hosts upload it once; nothing here knows about textures.
/// </summary>
public sealed class Image
{
    public Image(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>9-slice borders in pixels (left, top, right, bottom); zero when the image is not sliced.</summary>
    public Borders Slice { get; init; }
}

public readonly record struct Borders(int Left, int Top, int Right, int Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
