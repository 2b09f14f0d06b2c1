/*
 * Measures the settings store with two 100,000-character texts, a and b. Setup stores a under
 * "big" and flushes it; the benchmarks then write, read or flush through the one open store.
 * Splitting writes with and without Flush shows what the caller pays apart from the wait for the
 * disk.
 */
using BenchmarkDotNet.Attributes;

namespace Sanguo.Bench.Store;

/// <summary>The settings store as the game thread sees it: writes and reads of a 100 KB text.</summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class StoreBenchmarks
{
    private BenchStore bench = null!;
    private string a = "", b = "";
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchStore();
        a = BenchStore.Text(100_000, 'a');
        b = BenchStore.Text(100_000, 'b');
        bench.Store.SetString("big", a);
        bench.Store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    /// <summary>
    /// Flips before choosing, so calls alternate between a and b and two in a row do not write the
    /// same text.
    /// </summary>
    [Benchmark(Description = "SetString 100 KB (calling thread)")]
    public void Write100KB() => bench.Store.SetString("big", (flip = !flip) ? a : b);

    [Benchmark(Description = "GetString 100 KB")]
    public int Read100KB() => bench.Store.GetString("big").Length;

    [Benchmark(Description = "SetString 100 KB + Flush (until on disk)")]
    public void WriteAndFlush100KB()
    {
        bench.Store.SetString("big", (flip = !flip) ? a : b);
        bench.Store.Flush();
    }

    /// <summary>A month-end-like burst: 60 writes of 100 KB and 200 reads, on the calling thread.</summary>
    [Benchmark(Description = "burst 60 writes + 200 reads of 100 KB")]
    public int Burst()
    {
        var n = 0;
        for (var i = 0; i < 60; i++)
        {
            // Six keys get ten writes each. As i and i % 6 are both even or both odd, keys 0, 2
            // and 4 hold a and the others b.
            bench.Store.SetString("burst" + i % 6, (i & 1) == 0 ? a : b);
            // Reads the key just written and the two after it: 60 * 3 = 180 reads, and the 20 of
            // "big" below make 200.
            for (var r = 0; r < 3; r++)
                n += bench.Store.GetString("burst" + (i + r) % 6).Length;
        }
        for (var r = 0; r < 20; r++)
            n += bench.Store.GetString("big").Length;
        return n;
    }
}
