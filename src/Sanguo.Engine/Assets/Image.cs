namespace Sanguo.Engine.Assets;

/// <summary>
/// A picture as plain data: straight (not premultiplied) RGBA, 8 bits per channel, rows top to bottom.
/// Hosts upload it once; nothing here knows about textures. Once uploaded, a host may release the pixels
/// (<see cref="ReleasePixels"/>) when the image knows how to get them back (<see cref="Reloader"/>) and nothing
/// needs them at hand (<see cref="KeepPixels"/>); reading <see cref="Rgba"/> later fetches them again.
/// </summary>
public sealed class Image
{
    byte[]? _rgba;

    public Image(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The size of the pixels, RGBA: what the image holds in memory, and a texture of it.</summary>
    public long ByteCount => (long)Width * Height * 4;

    /// <summary>The pixels; after a release they are fetched again through <see cref="Reloader"/>.</summary>
    public byte[] Rgba
    {
        get
        {
            if (_rgba != null) return _rgba;
            var again = Reloader!();
            if (again.Length != ByteCount) throw new InvalidDataException($"the {Width}×{Height} picture came back with {again.Length} bytes");
            return _rgba = again;
        }
    }

    /// <summary>9-slice borders in pixels (left, top, right, bottom); zero when the image is not sliced.</summary>
    public Borders Slice { get; init; }

    /// <summary>Gets the same pixels again (decodes the file anew, reads a cache); null: the pixels are never released.</summary>
    public Func<byte[]>? Reloader { get; set; }

    /// <summary>Something reads the pixels while the game runs (a hit test by alpha): never release them.</summary>
    public bool KeepPixels { get; set; }

    /// <summary>A picture the game comes back to (the strategic map after a battle): the host keeps its texture
    /// through this many scenes that do not draw it, so the return shows it at once instead of fetching and
    /// uploading it again.</summary>
    public int KeepUploadedScenes { get; set; }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HasPixels => _rgba != null;

    /// <summary>Drops the managed pixels if they can be fetched again and nothing keeps them; true when released.</summary>
    public bool ReleasePixels()
    {
        if (KeepPixels || Reloader == null || _rgba == null) return false;
        _rgba = null;
        return true;
    }
}

public readonly record struct Borders(int Left, int Top, int Right, int Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
