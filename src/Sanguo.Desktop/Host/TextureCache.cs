using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using EngineImage = Sanguo.Engine.Assets.Image;

namespace Sanguo.Desktop;

/// <summary>
/// One texture per engine image, uploaded on first use (premultiplied, as SpriteBatch blends). After upload
/// the image may let go of its pixels; a texture no frame has drawn since the last scene change is freed once
/// the new scene is on screen (unless the picture asks to be kept through a few scenes), and uploaded again if
/// it is ever drawn again. A picture that cannot be read back is drawn blank and reported to
/// <paramref name="failed"/> once; it is tried again only in the next scene, not every frame.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, Action<string, Exception> failed)
{
    /// <summary>Called once the new scene has drawn, with "keep this one": lets the other loaded pictures go
    /// of their pixels (what a scene loaded and never showed); returns the bytes let go.</summary>
    public Func<Func<EngineImage, bool>, long>? ReleaseIdlePixels { get; set; }

    sealed class Entry(Texture2D texture, bool opaque) { public readonly Texture2D Texture = texture; public readonly bool Opaque = opaque; public long LastUsed; public int ScenesUnused; }

    readonly Dictionary<EngineImage, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineImage> _stale = [];
    readonly HashSet<EngineImage> _unreadable = new(ReferenceEqualityComparer.Instance);
    long _frame, _switchFrame = -1, _sceneLoads, _released;
    const int RowsPerBand = 64;

    public int Uploads { get; private set; }
    public int Count => _textures.Count;

    public Texture2D White { get; } = MakeWhite(device);

    /// <summary>Call once per drawn frame with the engine's scene-switch count.</summary>
    public void BeginFrame(long sceneLoads)
    {
        _frame++;
        // A steady frame makes no garbage, so nothing would ever collect pixels let go after an upload:
        // after a big one, collect and compact once (a few milliseconds, next to the upload itself), handing
        // the freed heap back to the system.
        if (_released >= 4 << 20)
        {
            _released = 0;
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (sceneLoads != _sceneLoads) { _sceneLoads = sceneLoads; _switchFrame = _frame; _unreadable.Clear(); }
        // The new scene has drawn a frame: what it did not draw belonged to the old one.
        else if (_switchFrame > 0 && _frame == _switchFrame + 2) FreeUnusedSince(_switchFrame);
        // The C heap keeps freed pages unless told; the driver lets go of deleted textures a frame or two
        // later, so they are handed back right after the freeing and again once those are surely gone.
        else if (_switchFrame > 0 && _frame == _switchFrame + 20) NativeHeap.Trim();
    }

    void FreeUnusedSince(long frame)
    {
        foreach (var (image, e) in _textures)
        {
            if (e.LastUsed >= frame) e.ScenesUnused = 0;
            else if (++e.ScenesUnused > image.KeepUploadedScenes) _stale.Add(image);
        }
        foreach (var image in _stale)
        {
            _textures[image].Texture.Dispose();
            _textures.Remove(image);
        }
        _stale.Clear();
        if (ReleaseIdlePixels?.Invoke(Keeps) is > 0 and var idle) _released += idle;
        NativeHeap.Trim();
    }

    // Small pictures keep their pixels: fetching many back would cost more first-draw stalls than they hold.
    bool Keeps(EngineImage image) => _textures.ContainsKey(image) || image.ByteCount < SmallPicture;
    const long SmallPicture = 256 << 10;

    /// <summary>What the cache holds now, for the memory log.</summary>
    internal string Describe()
    {
        long bytes = 0;
        foreach (var (image, _) in _textures) bytes += image.ByteCount;
        return $"textures {_textures.Count} ({bytes / 1048576} MiB), uploads {Uploads}";
    }

    public Texture2D Get(EngineImage image) => Find(image)?.Texture ?? White;

    /// <summary>Whether every pixel of the picture is fully opaque (what is under it never shows).</summary>
    public bool IsOpaque(EngineImage image) => Find(image)?.Opaque ?? false;

    Entry? Find(EngineImage image)
    {
        if (_textures.TryGetValue(image, out var e)) { e.LastUsed = _frame; return e; }
        if (_unreadable.Contains(image)) return null;
        Texture2D t;
        bool opaque;
        try { t = Upload(image, out opaque); }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _unreadable.Add(image);
            failed($"reading a {image.Width}x{image.Height} picture back for the screen (drawn blank)", ex);
            return null;
        }
        e = new Entry(t, opaque) { LastUsed = _frame };
        _textures[image] = e;
        Uploads++;
        if (image.ReleasePixels()) _released += image.ByteCount; // the texture holds them now
        return e;
    }

    // Premultiplied in bands through one pooled buffer: no full-size copy of a big picture is ever made.
    Texture2D Upload(EngineImage image, out bool opaque)
    {
        byte alphaAnd = 255;
        var src = image.Rgba;
        var t = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        var rowBytes = image.Width * 4;
        var band = ArrayPool<byte>.Shared.Rent(rowBytes * Math.Min(RowsPerBand, image.Height));
        try
        {
            for (var y0 = 0; y0 < image.Height; y0 += RowsPerBand)
            {
                var rows = Math.Min(RowsPerBand, image.Height - y0);
                var n = rows * rowBytes;
                var from = y0 * rowBytes;
                for (var i = 0; i < n; i += 4)
                {
                    var a = src[from + i + 3];
                    alphaAnd &= a;
                    band[i] = (byte)(src[from + i] * a / 255); band[i + 1] = (byte)(src[from + i + 1] * a / 255);
                    band[i + 2] = (byte)(src[from + i + 2] * a / 255); band[i + 3] = a;
                }
                t.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y0, image.Width, rows), band, 0, n);
            }
        }
        catch
        {
            t.Dispose();
            throw;
        }
        finally { ArrayPool<byte>.Shared.Return(band); }
        opaque = alphaAnd == 255;
        return t;
    }

    static Texture2D MakeWhite(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1);
        t.SetData([Microsoft.Xna.Framework.Color.White]);
        return t;
    }
}
