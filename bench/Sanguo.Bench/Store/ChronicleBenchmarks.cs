using BenchmarkDotNet.Attributes;
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Bench.Store;

/// <summary>What writing the chronicle costs the game thread, next to the store writes the rules make anyway: one
/// entry appended (handed over; the writer thread serialises and commits it) against a 1 KB text and a city
/// write-back. <see cref="Framed"/>: as in the game, whose frames end every few writes (here every
/// <see cref="FrameWrites"/>th, the frame's end counted in), or as tools use the store, each write committed as
/// it comes.</summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
[InvocationCount(InvocationsPerIteration)]
public class ChronicleBenchmarks
{
    private BenchStore bench = null!;
    private CLCityModel city = null!;
    private string kb = "";
    private int appended, writes;

    public const int FrameWrites = 16;
    // A million appends a second outrun any disk: without a drain between iterations the writer's queue grows
    // by gigabytes and the collector, not the store, is measured.
    private const int InvocationsPerIteration = 131_072;

    [Params(true, false)]
    public bool Framed;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchStore();
        bench.FillCampaign(500);
        city = CLCommMethod.GetCityByCityId(7)!;
        kb = BenchStore.Text(1000, 'k');
        bench.Store.Flush();
        if (Framed) bench.Store.FrameEnded();
    }

    private void Written()
    {
        if (Framed && ++writes % FrameWrites == 0) bench.Store.FrameEnded();
    }

    /// <summary>What an iteration queued goes to the file before the next one, outside the measurement.</summary>
    [IterationCleanup]
    public void Drain() => bench.Store.Flush();

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark(Description = "chronicle: append one entry (calling thread)")]
    public void Append()
    {
        CampaignChronicle.Add(new ChronicleEntry
        {
            date = "221年3月", kind = ChronicleKinds.CityTaken, text = "蓝色势力攻占汉中，得自绿色势力", yanse = "Blue", cityid = 7, x = 3.5f, y = -2.25f,
        });
        // Keeps the chronicle at a campaign's size however long the run: one clear every 4000 entries.
        if (++appended % 4000 == 0) bench.Store.DeleteChronicle("bench");
        Written();
    }

    [Benchmark(Baseline = true, Description = "store: SetString 1 KB (calling thread)")]
    public void SetString1KB()
    {
        bench.Store.SetString("bench-1kb", kb);
        Written();
    }

    [Benchmark(Description = "store: SaveCurrentCity (a write-back of the 41 cities)")]
    public void SaveCity()
    {
        city.bingli ^= 1;
        CLCommMethod.SaveCurrentCity(city);
        Written();
    }
}
