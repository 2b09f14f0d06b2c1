using BenchmarkDotNet.Attributes;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.Game.Prefabs.MapPanels.Rosters;

namespace Sanguo.Bench.Game;

/// <summary>
/// Opening each map panel on the map scene, headless, with the art cache warm: the template built, its
/// fields set, one frame (its start: store reads, rows) and that frame's draw list, then the close and one more
/// frame (a few microseconds of the figure).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class MapPanelBench
{
    PanelBenchStage _stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        _stage = new PanelBenchStage();
        foreach (var path in Paths) Open(path); // warm the art cache and the text layout
    }

    const string Folder = "Prefabs/CL/UI/";

    /// <summary>The panels by the last part of their path (the figures' table stays readable).</summary>
    public static IEnumerable<string> PanelNames => Paths.Select(p => p[Folder.Length..]);

    static IEnumerable<string> Paths =>
    [
        BottomPanelManager.PrefabPath, NeiZhengPanelManager.PrefabPath, JunShiPanelManager.PrefabPath, CLZhenChaPanelManager.PrefabPath,
        ChuZhengPanelManager.PrefabPath, CLSelectAttackCityPanelManager.PrefabPath, BuDuiPanelManager.PrefabPath,
        CLBuDuiBianGengPanelManager.PrefabPath, CLReadyBattlePanelManager.PrefabPath, CLMyJianglingPanelManager.PrefabPath,
        CLAllJianglingPanelManager.PrefabPath,
    ];

    [ParamsSource(nameof(PanelNames))]
    public string Panel { get; set; } = "";

    [Benchmark]
    public int OpenPanel() => Open(Folder + Panel);

    int Open(string path)
    {
        var host = _stage.Host;
        var canvas = host.Scene.Find("GameCanvas")!;
        var go = path == BottomPanelManager.PrefabPath || path == BuDuiPanelManager.PrefabPath
            ? CommManager.AddPrefabForDiBu(path, canvas) : CommManager.AddPrefab(path, canvas);
        if (go.GetComponent<ICityPanel>() is { } c) c.cityModel = path == CLZhenChaPanelManager.PrefabPath ? _stage.Enemy : _stage.Home;
        if (go.GetComponent<BottomPanelManager>() is { } bar) bar.InitView();
        if (go.GetComponent<BuDuiPanelManager>() is { } bd) bd.buduimodel = _stage.Army;
        if (go.GetComponent<CLBuDuiBianGengPanelManager>() is { } bg) bg.buduimodel = _stage.Army;
        if (go.GetComponent<CLSelectAttackCityPanelManager>() is { } sa) sa.citymodel = _stage.Home;
        if (go.GetComponent<CLReadyBattlePanelManager>() is { } rb)
            rb.setinfo = new CLBattleSetInfoModel { battleleixing = "ZaoYu", buduiid = _stage.Army.id, enemybuduiid = _stage.Army.id };
        host.Step();
        var drawn = host.Render().Count;
        go.Destroy();
        host.Step();
        return drawn;
    }

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();
}

/// <summary>One frame of the 600-general roster while the wheel scrolls it up and down (rows re-filled), with its draw list.</summary>
[MemoryDiagnoser, MedianColumn]
public class RosterScrollBench
{
    PanelBenchStage _stage = null!;
    System.Numerics.Vector2 _at;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _stage = new PanelBenchStage();
        CommManager.AddPrefab(CLMyJianglingPanelManager.PrefabPath, _stage.Host.Scene.Find("GameCanvas")!);
        _stage.Host.Step();
        _at = _stage.Host.ScreenPointOf(_stage.Host.Scene.FindDeep("JiangLingList")!);
    }

    [Benchmark]
    public int ScrollFrame()
    {
        _stage.Host.Wheel(_at, _frame++ % 200 < 100 ? -1 : 1);
        return _stage.Host.Render().Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();
}
