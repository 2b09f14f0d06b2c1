using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sanguo.Bench.Rules;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.CLCommon;

namespace Sanguo.Bench.Game;

/// <summary>
/// The map's worst frame on a grown scenario-3 campaign (~500 generals): the month ends, five computer cities
/// decide in the same frame, and 30 armies march. Each iteration sets the month clock and five free cities'
/// timers to just before their moment, then plays one frame of 1/60 s.
/// </summary>
[MemoryDiagnoser, MedianColumn]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 40)]
public class MapWorstFrameBench
{
    GrownCampaign _campaign = null!;
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _campaign = new GrownCampaign(500);
        _campaign.View.Close();
        MapBench.PutArmiesOnRoads(30, _campaign.Self);
        _host = MapBench.Open(art: false);
    }

    [IterationSetup]
    public void Ready()
    {
        var map = CLGameMainMapSceneManager.instance!;
        map.monthClock.UpdateRiQi(CLMonthClock.YueMiaoShu - 0.001f - map.monthClock.riqijishi);
        var free = map.cityobjlist.Select(o => o.GetComponent<CLCityManager>()!)
            .Where(c => c.cityModel!.yanse != _campaign.Self && c.cityModel.yanse != CLConfig.grey
                && CLCommMethod.GetChuZhengBuDuiListByFromCity(c.cityModel).Count == 0
                && CLCommMethod.GetChuZhengBuDuiListByToCity(c.cityModel).Count == 0)
            .Take(5);
        // Past every interval: each decides in the next frame (drawing its interval first if it has none yet).
        foreach (var c in free) c.aijishi = 60;
    }

    [Benchmark(Description = "map frame: month end + 5 city decisions + 30 armies, 500 generals")]
    public void WorstFrame() => _host.Step(1f / 60);

    [GlobalCleanup]
    public void Cleanup() => _campaign.Dispose();
}
