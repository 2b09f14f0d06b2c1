using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// Everything loaded by path. Templates are C# builders registered under their path. Images, clips and
/// animations come from files under the content folder first ("Images/UI/x" → content/Images/UI/x.png,
/// sounds .wav, animations .anim), then from the asset source (the procedural library). Loaded assets are
/// kept per path, so a host uploads each picture once.
/// </summary>
public sealed class Resources
{
    readonly EngineRuntime _runtime;
    readonly Dictionary<string, Func<Scene, GameObject>> _templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);
    readonly List<(string Ext, Func<byte[], string, AudioClip> Decode)> _soundFormats = [(".wav", WavDecoder.Decode)];

    internal Resources(EngineRuntime runtime, string contentDirectory, IAssetSource? source)
    {
        _runtime = runtime;
        ContentDirectory = contentDirectory;
        Source = source;
    }

    public string ContentDirectory { get; }
    public IAssetSource? Source { get; set; }

    public void RegisterTemplate(string path, Func<Scene, GameObject> build) => _templates[path] = build;
    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    /// <summary>A new instance of the template, as a child of <paramref name="parent"/> (local position kept as built) or at the top level.</summary>
    public GameObject Instantiate(string path, GameObject? parent = null, Scene? scene = null)
    {
        if (!_templates.TryGetValue(path, out var build)) throw new KeyNotFoundException($"no template registered under \"{path}\"");
        scene ??= parent?.Scene ?? _runtime.ActiveScene ?? throw new InvalidOperationException("no scene to create the template in");
        var go = build(scene);
        if (parent != null) go.Transform.SetParent(parent.Transform);
        return go;
    }

    /// <summary>A new instance placed at a world position (under <paramref name="parent"/> when given).</summary>
    public GameObject Instantiate(string path, Vector3 worldPosition, GameObject? parent = null)
    {
        var go = Instantiate(path, parent);
        go.Transform.Position = worldPosition;
        return go;
    }

    public Image? LoadImage(string path) => Cached(path + "#image", () =>
    {
        var img = Load(path, ".png", PngDecoder.Decode, s => s.LoadImage(path));
        // A picture from a content file can be decoded again, so a host may let go of its pixels once uploaded.
        if (img is { Reloader: null } && ContentFile(path, ".png") is { } file)
            img.Reloader = () => PngDecoder.Decode(File.ReadAllBytes(file)).Rgba;
        else if (img is { Reloader: null } && Source is IPixelSource pixels)
            img.Reloader = () => pixels.LoadPixels(path) ?? throw new InvalidDataException($"the picture {path} is gone");
        return img;
    });
    public AudioClip? LoadClip(string path) => Cached(path + "#clip", () =>
    {
        foreach (var (ext, decode) in _soundFormats)
            if (ContentFile(path, ext) != null) return Load(path, ext, b => decode(b, path), s => s.LoadClip(path));
        return Source?.LoadClip(path);
    });

    /// <summary>Lets a host read more sound formats from content/ (the desktop adds .ogg); .wav is built in.</summary>
    public void AddSoundFormat(string extension, Func<byte[], string, AudioClip> decode) => _soundFormats.Add((extension, decode));
    public AnimationSet? LoadAnimation(string path) => Cached(path + "#anim", () => LoadAnimationFile(path) ?? Source?.LoadAnimation(path));

    /// <summary>The whole image as a sprite with a centred pivot.</summary>
    public Sprite? LoadSprite(string path, float pixelsPerUnit = 100f) =>
        Cached($"{path}#sprite{pixelsPerUnit}", () => LoadImage(path) is { } img ? Sprite.Whole(img, pixelsPerUnit) : null);

    /// <summary>
    /// Lets go of the pixels of every loaded picture that <paramref name="inUse"/> does not claim and that can be
    /// fetched again (see <see cref="Image.ReleasePixels"/>). A scene loads more than it draws (every army's
    /// atlas, effects for skills never cast): called after a scene switch, what the new scene does not show stops
    /// holding memory, and comes back on its first draw. Returns the bytes let go.
    /// </summary>
    public long ReleasePixels(Func<Image, bool> inUse)
    {
        long bytes = 0;
        void Release(Image image)
        {
            if (!image.HasPixels || inUse(image)) return;
            if (image.ReleasePixels()) bytes += image.ByteCount;
        }
        foreach (var value in _cache.Values)
            switch (value)
            {
                case Image image: Release(image); break;
                case Sprite sprite: Release(sprite.Image); break;
                case AnimationSet set:
                    foreach (var clip in set.States.Values)
                        foreach (var frame in clip.Frames) Release(frame.Image);
                    break;
            }
        return bytes;
    }

    /// <summary>Forgets loaded assets (after content files changed).</summary>
    public void ClearCache() => _cache.Clear();

    T? Cached<T>(string key, Func<T?> load) where T : class
    {
        if (_cache.TryGetValue(key, out var hit)) return (T?)hit;
        var v = load();
        _cache[key] = v;
        if (v == null) _runtime.Log.Warn($"resource \"{key[..key.IndexOf('#')]}\" not found");
        return v;
    }

    T? Load<T>(string path, string ext, Func<byte[], T> decode, Func<IAssetSource, T?> fallback) where T : class
    {
        var file = ContentFile(path, ext);
        if (file != null)
        {
            try { return decode(File.ReadAllBytes(file)); }
            catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
            {
                _runtime.Log.Error($"content file {file} could not be read ({e.Message}); using the built-in asset");
            }
        }
        return Source == null ? null : fallback(Source);
    }

    internal string? ContentFile(string path, string ext)
    {
        // Paths name resources, never places outside the content folder.
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Split('/', '\\').Any(p => p is ".." or ".")) return null;
        var file = Path.Combine(ContentDirectory, path + ext);
        return File.Exists(file) ? file : null;
    }

    AnimationSet? LoadAnimationFile(string path)
    {
        var file = ContentFile(path, ".anim");
        if (file == null) return null;
        try { return AnimFile.Parse(path, File.ReadAllLines(file), Path.GetDirectoryName(file)!); }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or FormatException or IndexOutOfRangeException or NotSupportedException)
        {
            _runtime.Log.Error($"animation file {file} could not be read ({e.Message}); using the built-in one");
            return null;
        }
    }
}
