using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sanguo.Core.CLCommon.Player;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>
/// What `sanguo simulate` plays: 120 game months of a fresh campaign on the map scene headless, the computer
/// factions playing on, stepping every frame or passing over the quiet ones (the same campaign either way).
/// Months per second = 120 / the time of one operation. Scenario 1 on easy is the one with the longest quiet
/// stretches (few cities deciding, long intervals); scenario 3 on hard the one with the shortest.
/// </summary>
[MemoryDiagnoser, MedianColumn]
// Twenty warm-up runs: with fewer, the timings fall run after run as the JIT warms up, and that is what they
// measure. A run that passes over most frames is short and leans on a few tight loops, which the JIT takes
// longer to settle (with eight, the twelve timed runs still fell from 330 to 95 ms).
[SimpleJob(RunStrategy.Monitoring, iterationCount: 12, warmupCount: 20)]
public class SimulateBench
{
    const int Months = 120;

    [Params("1:Red:1", "3:Blue:3")]
    public string Campaign { get; set; } = "";

    [Params(false, true)]
    public bool FastForward { get; set; }

    [Params("passive", "attack")]
    public string Player { get; set; } = "";

    [Benchmark(Description = "120 months of simulate")]
    public int Run()
    {
        using var fresh = FreshCampaign.Create(Campaign, 11);
        var strategy = ScriptedPlayer.Parse(Player);
        var player = strategy == PlayerStrategy.Passive ? null : new ScriptedPlayer(strategy);
        return FreshCampaign.RunMonths(Months, 1f / 30, playOn: true, fastForward: FastForward, player: player);
    }
}
