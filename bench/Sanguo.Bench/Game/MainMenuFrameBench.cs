using BenchmarkDotNet.Attributes;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>One headless frame of the title screen (clouds, skeleton, buttons), with and without building its draw list.</summary>
[MemoryDiagnoser, MedianColumn]
public class MainMenuFrameBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-menu-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        Sanguo.Core.GameRandom.Seed(5);
        _host = new HeadlessHost(GameSetup.Configure, GameSetup.CreateAssetSource());
        _host.Load(CLMainMenuSceneManager.SceneName);
        _host.Run(20); // a sky with clouds on their way
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [Benchmark]
    public int FrameAndDrawList()
    {
        _host.Step();
        return _host.RenderFrame().Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
