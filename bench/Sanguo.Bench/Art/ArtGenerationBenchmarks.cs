using BenchmarkDotNet.Attributes;
using Sanguo.Art;

namespace Sanguo.Bench.Art;

/// <summary>
/// What the procedural assets cost to make: the whole catalogue, the set one session needs at most (every
/// asset without the per-colour unit variants, plus two colours), the big single pieces, and the painted map
/// read back from the disk cache.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArtGenerationBenchmarks
{
    string cacheDirectory = "";

    [GlobalSetup]
    public void Setup()
    {
        cacheDirectory = Path.Combine(Path.GetTempPath(), "sanguo-art-bench-" + Environment.ProcessId);
        LoadSession(new ArtLibrary(cacheDirectory));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(cacheDirectory)) Directory.Delete(cacheDirectory, recursive: true);
    }

    [Benchmark]
    public int FullCatalogue()
    {
        var library = new ArtLibrary();
        var n = 0;
        foreach (var p in ArtCatalog.AllImagePaths) n += library.LoadImage(p)!.Width;
        foreach (var p in ArtCatalog.AllAnimationPaths) n += library.LoadAnimation(p)!.States.Count;
        foreach (var p in ArtCatalog.AllClipPaths) n += library.LoadClip(p)!.Samples.Length;
        return n;
    }

    [Benchmark]
    public int OneSession() => LoadSession(new ArtLibrary());

    /// <summary>A later start: the same session's assets read back from the disk cache.</summary>
    [Benchmark]
    public int OneSessionFromDiskCache() => LoadSession(new ArtLibrary(cacheDirectory));

    static int LoadSession(ArtLibrary library)
    {
        var n = 0;
        foreach (var p in ArtCatalog.AllImagePaths) n += library.LoadImage(p)!.Width;
        foreach (var p in ArtCatalog.AllAnimationPaths.Where(p => !IsVariant(p) || p.EndsWith("/Red", StringComparison.Ordinal) || p.EndsWith("/Blue", StringComparison.Ordinal)))
            n += library.LoadAnimation(p)!.States.Count;
        foreach (var p in ArtCatalog.AllClipPaths) n += library.LoadClip(p)!.Samples.Length;
        return n;
    }

    [Benchmark]
    public int AllImagesWithoutMap()
    {
        var library = new ArtLibrary();
        return ArtCatalog.AllImagePaths.Where(p => p != ArtCatalog.MapBackground).Sum(p => library.LoadImage(p)!.Width);
    }

    [Benchmark]
    public int PaintedMap() => new ArtLibrary().LoadImage(ArtCatalog.MapBackground)!.Width;

    [Benchmark]
    public int PaintedMapFromDiskCache() => new ArtLibrary(cacheDirectory).LoadImage(ArtCatalog.MapBackground)!.Width;

    [Benchmark]
    public int BackgroundMusic() => new ArtLibrary().LoadClip(ArtCatalog.Sound("gamebg"))!.Samples.Length;

    [Benchmark]
    public int OneUnitSet() => new ArtLibrary().LoadAnimation(ArtCatalog.Coloured(ArtCatalog.Unit("JiangLingWu"), "Red"))!.States.Count;

    static bool IsVariant(string path) => Factions.IsKey(path[(path.LastIndexOf('/') + 1)..]);
}
