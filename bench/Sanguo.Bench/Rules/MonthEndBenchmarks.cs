using BenchmarkDotNet.Attributes;
using Sanguo.Bench.Store;
using Sanguo.Core.CLCommon;

namespace Sanguo.Bench.Rules;

/// <summary>One month end of a grown scenario-3 campaign (~500 generals), as the map's clock runs it: the
/// game-thread cost, with the store committing on its writer thread.</summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class MonthEndBenchmarks
{
    private GrownCampaign campaign = null!;

    [GlobalSetup]
    public void Setup()
    {
        campaign = new GrownCampaign(500);
        Console.WriteLine($"// campaign: {campaign.GeneralCount} generals");
    }

    [GlobalCleanup]
    public void Cleanup() => campaign.Dispose();

    [Benchmark(Description = "MonthEnd (date, income, top bar, MonthAiForCity), 500 generals")]
    public void MonthEnd() => CLCommMethod.MonthEnd();

    [Benchmark(Description = "MonthAiForCity + income, 500 generals")]
    public void Growth()
    {
        CLCommMethod.MonthAddZiYuanForSelfCity();
        CLCommMethod.MonthAiForCity("3");
    }
}
