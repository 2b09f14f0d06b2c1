using System.Collections.Concurrent;
using Sanguo.Engine.Assets;

namespace Sanguo.Art;

/// <summary>
/// The procedural asset source: answers every path of <see cref="ArtCatalog"/> with an image, an animation
/// set or a clip, made on first request and kept. Everything is drawn from seeded noise and fixed shapes,
/// so the same path gives the same bytes on every run. Unknown paths give null, so the engine can fall back.
/// </summary>
public sealed class ArtLibrary : IAssetSource, IPixelSource
{
    /// <summary>Bump when any generator changes its output; it keys the disk cache.</summary>
    public const string ContentVersion = "5";

    readonly ConcurrentDictionary<string, Lazy<Image>> images = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Lazy<AnimationSet>> animations = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    readonly DiskCache? diskCache;
    int paints;

    /// <summary>How many assets this library has made itself (painted or synthesised) rather than read from the
    /// disk cache or handed out again: what a cache hit saves.</summary>
    internal int Paints => Volatile.Read(ref paints);

    T Made<T>(Func<T> make)
    {
        Interlocked.Increment(ref paints);
        return make();
    }

    /// <param name="cacheDirectory">where pictures, atlases and long clips are kept between runs; null keeps
    /// nothing on disk.</param>
    public ArtLibrary(string? cacheDirectory = null)
    {
        if (cacheDirectory != null) diskCache = new DiskCache(cacheDirectory, ContentVersion);
    }

    /// <summary>
    /// Makes the given assets on the thread pool, so a scene can start while its music and big pictures are
    /// still being made; a later Load waits only for what is not done yet.
    /// </summary>
    public Task PrewarmAsync(IEnumerable<string> paths) => Task.WhenAll(paths.Select(p => Task.Run(() =>
    {
        if (LoadImage(p) == null && LoadAnimation(p) == null) LoadClip(p);
    })));

    public Image? LoadImage(string path)
    {
        if (!ArtRegistry.Images.TryGet(path, out var make)) return null;
        return images.GetOrAdd(path, p => new Lazy<Image>(() => diskCache?.GetOrMake(p, () => Made(make)) ?? Made(make))).Value;
    }

    /// <summary>A picture's pixels again (read back from the disk cache, else drawn anew), for an uploaded picture that let them go.</summary>
    public byte[]? LoadPixels(string path) =>
        ArtRegistry.Images.TryGet(path, out var make) ? (diskCache?.GetOrMake(path, () => Made(make)) ?? Made(make)).Rgba : null;

    public AnimationSet? LoadAnimation(string path)
    {
        if (!ArtRegistry.Animations.TryGet(path, out var entry)) return null;
        return animations.GetOrAdd(path, p => new Lazy<AnimationSet>(() =>
        {
            var recipe = entry.Recipe();
            var atlas = diskCache?.GetOrMake(p + "#atlas", () => Made(recipe.PaintAtlas)) ?? Made(recipe.PaintAtlas);
            // As for a picture: once uploaded, the host may let go of the atlas's pixels, and they are fetched
            // again if it is ever uploaded again. Kept otherwise, every army's atlas seen in a battle stayed in memory.
            atlas.Reloader ??= () => (diskCache?.GetOrMake(p + "#atlas", () => Made(recipe.PaintAtlas)) ?? Made(recipe.PaintAtlas)).Rgba;
            return recipe.Assemble(atlas);
        })).Value;
    }

    public AudioClip? LoadClip(string path)
    {
        if (!ArtRegistry.Clips.TryGet(path, out var make)) return null;
        return clips.GetOrAdd(path, p => new Lazy<AudioClip>(() =>
        {
            AudioClip Get() => diskCache?.GetOrMake(p, () => Made(make)) ?? Made(make);
            var clip = Get();
            // A player with its own copy (a sound buffer) lets the samples go; they come back from the cache.
            clip.Reloader ??= () => Get().Samples;
            return clip;
        })).Value;
    }
}
