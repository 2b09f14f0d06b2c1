using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>
/// The switch from the map to the battle setup with a warm art cache: the setup scene built from the stored
/// pending battle (eight generals defending a city), its first frame run and drawn.
/// </summary>
[MemoryDiagnoser, MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
public class SetupSceneSwitchBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-setup-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        Sanguo.Core.GameRandom.Seed(5);
        SetupPendingBattle.Create("ShouCheng", own: 8);
        _host = new HeadlessHost(GameSetup.Configure, GameSetup.CreateAssetSource());
        _host.Load(CLBattleSetSceneManager.SceneName); // warms the art cache and the glyphs
        _host.Step();
        _host.Render();
    }

    [IterationSetup]
    public void OnTheMap()
    {
        _host.Load(CLBattleSetSceneManager.MapScene);
        _host.Step();
    }

    [Benchmark]
    public int MapToSetup()
    {
        _host.Load(CLBattleSetSceneManager.SceneName);
        _host.Step();
        return _host.Render().Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
