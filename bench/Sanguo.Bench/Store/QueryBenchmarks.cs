/*
 * Measures lookups by id, reading the battle record and a flushed write on a campaign of 600
 * generals. Setup fills the store, picks the ids for 30 armies and saves one battle record, then
 * flushes so the benchmarks start with nothing pending.
 */
using BenchmarkDotNet.Attributes;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Bench.Store;

/// <summary>What per-frame readers ask of a 600-general campaign: the generals of 30 army labels by id, and
/// the pending battle record; and a whole-list write carried into the file.</summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class QueryBenchmarks
{
    private BenchStore bench = null!;
    private List<List<string>> armies = null!;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchStore();
        bench.FillCampaign(600);
        var all = CLCommMethod.GetAllJiangLingLis();
        // Spreads the picks over the list: army 2, place 3 takes index 34 + 303 = 337, and army
        // 29, place 4 wraps from 897 to 297. The step of 101 keeps the five generals of an army
        // distinct.
        armies = Enumerable.Range(0, 30).Select(a => Enumerable.Range(0, 5).Select(k => all[(a * 17 + k * 101) % all.Count].id).ToList()).ToList();
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "GongCheng", zhenxingid = "3", cityid = 7 });
        bench.Store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark(Description = "GetJiangLingListByIds x30 armies of 5 (600 generals)")]
    public int ByIds30()
    {
        var n = 0;
        foreach (var ids in armies)
            n += CLCommMethod.GetJiangLingListByIds(ids).Count;
        return n;
    }

    [Benchmark(Description = "GetCurrentBattleSetInfo")]
    public int BattleSet() => CLCommMethod.GetCurrentBattleSetInfo()!.cityid;

    [Benchmark(Description = "UpDataJiangLing + commit (600 generals, whole list into the file)")]
    public void WriteAndCommit600()
    {
        var one = CLCommMethod.GetJiangLingListByIds(armies[0])[0];
        // Gives a different value each time and stays within 1 to 999: the initial 1000 becomes 2,
        // and 999 goes back to 1.
        one.bingli = one.bingli % 999 + 1;
        CLCommMethod.UpDataJiangLing(one);
        bench.Store.Flush();
    }
}
