using BenchmarkDotNet.Attributes;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.Game.Prefabs.MapPanels.Rosters;

namespace Sanguo.Bench.Game;

/// <summary>
/// Opening each map panel on the stand-in map, headless, with the art cache warm: the template built, its
/// fields set, one frame (its start: store reads, rows) and the draw list of that frame; then it is closed
/// again outside the measured part's budget (the close is included and is a few microseconds). The campaign
/// has 600 generals in the player's colour: ten in the city the panels are opened for, twelve (a full city)
/// in the scouted one, the rest in a third city.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class MapPanelBench
{
    HeadlessHost _host = null!;
    string _dir = "";
    CLCityModel _home = null!, _enemy = null!;
    CLChuZhengBuDui _army = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-panels-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        GameRandom.Seed(3);
        var scenario = CLConfig.CLMapList[0];
        var cities = CLConfig.GetCityListByName(scenario.citylist);
        var me = cities.First(c => c.yanse != CLConfig.grey).yanse;
        CLDataManager.InitNewGameData(cities, me, scenario, "1");
        _home = CLCommMethod.GetCityListByYanSe(me)[0];
        _enemy = CLCommMethod.GetLinkCityListByCity(_home)[0];
        var rest = CLCommMethod.GetCurrentCityList().First(c => c.id != _home.id && c.id != _enemy.id);
        var all = new List<CLJiangLingModel>();
        for (var i = 0; i < 600; i++)
        {
            var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, 1 + i % 3);
            (g.id, g.yanse, g.suozaicity, g.bingli, g.bingzhong) = (CLDataManager.NewId(), me, i < 10 ? _home.id : i < 22 ? _enemy.id : rest.id, 500, "轻甲");
            all.Add(g);
        }
        CLCommMethod.SaveAllJiangLing(all);
        _army = new CLChuZhengBuDui { id = CLDataManager.NewId(), yanse = me, fromcityid = _home.id, tocityid = _enemy.id, jianglingid = all.Take(3).Select(j => j.id).ToList() };
        _host = new HeadlessHost(rt =>
        {
            GameSetup.Configure(rt);
            rt.RegisterScene("PanelBench", s => PanelMapStage.Build(s));
        }, GameSetup.CreateAssetSource());
        _host.Load("PanelBench");
        _host.Step();
        foreach (var path in Paths) { Open(path); } // warm the art cache and the text layout
    }

    static readonly string[] Paths =
    [
        BottomPanelManager.PrefabPath, NeiZhengPanelManager.PrefabPath, JunShiPanelManager.PrefabPath, CLZhenChaPanelManager.PrefabPath,
        ChuZhengPanelManager.PrefabPath, CLSelectAttackCityPanelManager.PrefabPath, BuDuiPanelManager.PrefabPath,
        CLBuDuiBianGengPanelManager.PrefabPath, CLReadyBattlePanelManager.PrefabPath, CLMyJianglingPanelManager.PrefabPath,
        CLAllJianglingPanelManager.PrefabPath,
    ];

    [ParamsSource(nameof(PanelPaths))]
    public string Panel { get; set; } = "";

    public static IEnumerable<string> PanelPaths => Paths;

    [Benchmark]
    public int OpenPanel() => Open(Panel);

    int Open(string path)
    {
        var canvas = _host.Scene.Find("GameCanvas")!;
        var go = path == BottomPanelManager.PrefabPath || path == BuDuiPanelManager.PrefabPath
            ? CommManager.AddPrefabForDiBu(path, canvas) : CommManager.AddPrefab(path, canvas);
        if (go.GetComponent<ICityPanel>() is { } c) c.cityModel = path == CLZhenChaPanelManager.PrefabPath ? _enemy : _home;
        if (go.GetComponent<BottomPanelManager>() is { } bar) bar.InitView();
        if (go.GetComponent<BuDuiPanelManager>() is { } bd) bd.buduimodel = _army;
        if (go.GetComponent<CLBuDuiBianGengPanelManager>() is { } bg) bg.buduimodel = _army;
        if (go.GetComponent<CLSelectAttackCityPanelManager>() is { } sa) sa.citymodel = _home;
        if (go.GetComponent<CLReadyBattlePanelManager>() is { } rb)
            rb.setinfo = new CLBattleSetInfoModel { battleleixing = "ZaoYu", buduiid = _army.id, enemybuduiid = _army.id };
        _host.Step();
        var drawn = _host.Render().Count;
        go.Destroy();
        _host.Step();
        return drawn;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        MapView.Current = null;
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
