using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>
/// What `sanguo simulate` does per game month: 900 frames of 1/30 s of the map scene headless on scenario 3,
/// hard, the player's battles settled by the auto rules. 100 months a second means 10 ms a month.
/// </summary>
[MemoryDiagnoser, MedianColumn]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 30)]
public class MapCampaignBench
{
    FreshCampaign _fresh = null!;
    HeadlessHost _host = null!;
    int _seed = 7;

    [GlobalSetup]
    public void Setup()
    {
        Begin();
    }

    void Begin()
    {
        _fresh = FreshCampaign.Create("3:Blue:3", _seed++);
        _host = MapBench.Open(art: false);
        _host.FrameTime = 1f / 30;
        _host.Runtime.State<HeadlessRunOptions>().AutoResolvePlayerBattles = true;
    }

    // A passive player loses in a year or two; a campaign that ended would only measure a paused map.
    [IterationSetup]
    public void Going()
    {
        if (!CLGameMainMapSceneManager.instance!.campaignEnded) return;
        _fresh.Dispose();
        Begin();
    }

    [Benchmark(Description = "one game month headless (900 frames of 1/30 s), scenario 3")]
    public int Month()
    {
        var map = CLGameMainMapSceneManager.instance!;
        var before = map.monthsPassed;
        for (var i = 0; i < 2000 && map.monthsPassed == before && !map.campaignEnded; i++) _host.Step();
        return map.monthsPassed;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fresh.Dispose();
    }
}

/// <summary>Main menu to the map with the art already made (warm cache): building the map scene and its first frame.</summary>
[MemoryDiagnoser, MedianColumn]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 20)]
public class MapSceneSwitchBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-switch-" + Guid.NewGuid().ToString("N"));
        MapBench.CreateCampaign(_dir, 4, 2);
        _host = MapBench.Open(art: true);
        _host.Runtime.LoadScene(CLMainMenuSceneManager.SceneName);
        _host.Step();
        _host.Step();
    }

    [IterationCleanup]
    public void BackToMenu()
    {
        _host.Runtime.LoadScene(CLMainMenuSceneManager.SceneName);
        _host.Step();
        _host.Step();
    }

    [Benchmark(Description = "menu → map: build the scene and play its first frame")]
    public void MenuToMap()
    {
        _host.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
        _host.Step();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
