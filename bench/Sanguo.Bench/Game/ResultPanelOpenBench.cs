/*
 * Times creating a win or lost result panel over a minimal scene, running one frame and rendering
 * it. Setup opens a temporary store, makes one pending battle and starts a headless host, which
 * the iterations then share. Each benchmark leaves its panel in _panel, and Close destroys it
 * between iterations. Cleanup closes the store and deletes its folder.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;

namespace Sanguo.Bench.Game;

/// <summary>Opening a result panel over the battle with a warm art cache: created, its fields set, its first
/// frame run (the capture draws, the rows) and drawn. Five enemy generals, all caught.</summary>
[MemoryDiagnoser, MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
public class ResultPanelOpenBench
{
    const string Stage = "BenchResultStage";
    HeadlessHost _host = null!;
    SetupPendingBattle.Made _made = null!;
    string _dir = "";
    /// <summary>
    /// Holds just the latest panel, so one opening per iteration (invocationCount: 1) is what lets
    /// Close remove each panel before the next.
    /// </summary>
    GameObject? _panel;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-result-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        // A fixed seed makes the random draws repeat from run to run, so results stay comparable.
        Sanguo.Core.GameRandom.Seed(5);
        _made = SetupPendingBattle.Create("ZaoYu", own: 5, enemy: 5);
        _host = new HeadlessHost(rt =>
        {
            GameSetup.Configure(rt);
            // The stage has just a camera and a canvas; both benchmarks look the canvas up by the
            // name "GameCanvas", so the names must match.
            rt.RegisterScene(Stage, s =>
            {
                s.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5.4f;
                s.CreateCanvas("GameCanvas");
            });
        }, GameSetup.CreateAssetSource());
        _host.Load(Stage);
        _host.Step();
        WinPanel(); // warms the art cache and the glyphs
        Close();
        LostPanel();
        Close();
    }

    [Benchmark]
    public int WinPanel()
    {
        _panel = CommManager.AddPrefab(CLEndWinPanelManager.PrefabPath, _host.Scene.Find("GameCanvas")!);
        var win = _panel.GetComponent<CLEndWinPanelManager>()!;
        win.lefcurrentJiangLing = _made.Own;
        win.direnJiangLing = _made.Enemy;
        win.leftbingli = 600;
        win.leftmaxbingli = 500;
        _host.Step();
        return _host.Render().Count;
    }

    [Benchmark]
    public int LostPanel()
    {
        _panel = CommManager.AddPrefab(CLEndLostPanelManager.PrefabPath, _host.Scene.Find("GameCanvas")!);
        var lost = _panel.GetComponent<CLEndLostPanelManager>()!;
        lost.lefcurrentJiangLing = _made.Own;
        lost.direnJiangLing = _made.Enemy;
        lost.rightbingli = 300;
        lost.rightmaxbingli = 500;
        _host.Step();
        return _host.Render().Count;
    }

    [IterationCleanup]
    public void Close()
    {
        _panel?.Destroy();
        // Runs a frame without the panel outside the timed part, so the next opening does not pay
        // for the removal.
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
