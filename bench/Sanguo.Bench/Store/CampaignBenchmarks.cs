/*
 * Measures reading, changing and parsing the generals of a stored campaign, and creating a new
 * campaign beside it. Setup fills a BenchStore with 600 generals and keeps one general and a city
 * list for the benchmarks to reuse. The methods work on the current campaign, so "bench" must be
 * current whenever one starts.
 */
using BenchmarkDotNet.Attributes;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Bench.Store;

/// <summary>Campaign reads and write-backs over a 600-general list, and creating a whole campaign.</summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class CampaignStoreBenchmarks
{
    private BenchStore bench = null!;
    private CLJiangLingModel one = null!;
    private List<CLCityModel> cities = null!;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchStore();
        bench.FillCampaign(600);
        one = CLCommMethod.GetAllJiangLingLis()[300];
        cities = BenchStore.Cities41();
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark(Description = "GetAllJiangLingLis (600 generals)")]
    public int GetAll600() => CLCommMethod.GetAllJiangLingLis().Count;

    [Benchmark(Description = "GetJiangLingListByCityId (600 generals)")]
    public int ByCity600() => CLCommMethod.GetJiangLingListByCityId(7).Count;

    [Benchmark(Description = "UpDataJiangLing (600 generals, whole list rewritten)")]
    public void WriteBack600()
    {
        // Changes the general on each call, so every write carries new content.
        one.bingli++;
        CLCommMethod.UpDataJiangLing(one);
    }

    /// <summary>
    /// Reads the stored text and parses it directly, bypassing the campaign methods.
    /// </summary>
    [Benchmark(Description = "parse 600 generals (no cache)")]
    public int Parse600() =>
        Sanguo.Core.Config.GameJson.ReadList<CLJiangLingModel>(bench.Store.GetString("CLJiangLingListbench"), "k").Count;

    [Benchmark(Description = "InitNewGameData, scenario-3 shape (68 generals) + delete")]
    public string NewCampaign()
    {
        var result = CLDataManager.InitNewGameData(cities, "Red", BenchStore.Scenario3(), "3");
        // The new campaign is now the current one, so its mark is read back to delete it. Without
        // this, campaigns would pile up in the store.
        CLDataManager.DeleteRecordByBiaoShi(bench.Store.GetString(CLStoreKeys.CurrentBiaoShi));
        // Makes the filled campaign current again, as the next call expects.
        bench.Store.SetString(CLStoreKeys.CurrentBiaoShi, "bench");
        return result;
    }
}
