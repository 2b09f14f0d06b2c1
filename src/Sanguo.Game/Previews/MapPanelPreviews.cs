using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.Game.Prefabs.MapPanels.Rosters;

namespace Sanguo.Game;

/// <summary>
/// The map panels opened over the map scene, on a demonstration campaign with long names and large numbers.
/// The campaign lives in a throw-away store of its own (the player's saves are never opened), created the
/// first time one of these previews is built in a process.
/// </summary>
internal static class MapPanelPreviews
{
    public static void Register(EngineRuntime e)
    {
        Stage(e, "CityBar", (d, _) => Bar(d.Home));
        Stage(e, "CityBarForeign", (d, _) => Bar(d.Enemy));
        Stage(e, "NeiZheng", (d, c) => City(NeiZhengPanelManager.PrefabPath, d.Home, c));
        Stage(e, "JunShi", (d, c) => City(JunShiPanelManager.PrefabPath, d.Home, c));
        Stage(e, "ZhenCha", (d, c) => City(CLZhenChaPanelManager.PrefabPath, d.Enemy, c));
        Stage(e, "ChuZheng", (d, c) => City(ChuZhengPanelManager.PrefabPath, d.Home, c));
        Stage(e, "SelectAttackCity", (d, c) =>
        {
            var p = CommManager.AddPrefab(CLSelectAttackCityPanelManager.PrefabPath, c).RequireComponent<CLSelectAttackCityPanelManager>();
            p.citymodel = d.Home;
            p.texttip!.Content = "进攻的城池必须相邻!";
        });
        Stage(e, "BuDuiPanel", (d, c) =>
        {
            var bar = CommManager.AddPrefabForDiBu(BuDuiPanelManager.PrefabPath, c);
            bar.RequireComponent<BuDuiPanelManager>().buduimodel = d.Army.buduimodel;
        });
        Stage(e, "BianGeng", (d, c) =>
            CommManager.AddPrefab(CLBuDuiBianGengPanelManager.PrefabPath, c)
                .RequireComponent<CLBuDuiBianGengPanelManager>().buduimodel = d.Army.buduimodel);
        Stage(e, "ReadyBattle", (d, c) => Ready(d, c, "GongCheng", d.Enemy.id));
        Stage(e, "ReadyBattleWalkOver", (d, c) => Ready(d, c, "GongCheng", d.Empty.id));
        // The largest lists the rules allow: a city as full of generals as a city can be, on each panel that lists a city's generals.
        Stage(e, "ReadyBattleFull", (d, c) => { DemoCampaign.Crowd(d.Enemy, DemoCampaign.MostInACity); Ready(d, c, "GongCheng", d.Enemy.id); });
        Stage(e, "ReadyBattleDefendFull", (d, c) =>
        {
            DemoCampaign.Crowd(d.Home, DemoCampaign.MostInACity);
            var p = CommManager.AddPrefab(CLReadyBattlePanelManager.PrefabPath, c).RequireComponent<CLReadyBattlePanelManager>();
            p.setinfo = new CLBattleSetInfoModel { battleleixing = "ShouCheng", enemybuduiid = d.Army.buduimodel.id,
                cityid = d.Home.id, enemycityid = d.Enemy.id };
            p.citytip = "守城: " + d.Home.mingcheng;
            p.buduimanager = d.Army;
        });
        Stage(e, "JunShiFull", (d, c) => { DemoCampaign.Crowd(d.Home, DemoCampaign.MostInACity); City(JunShiPanelManager.PrefabPath, d.Home, c); });
        Stage(e, "ZhenChaFull", (d, c) =>
        {
            DemoCampaign.Crowd(d.Enemy, DemoCampaign.MostInACity);
            City(CLZhenChaPanelManager.PrefabPath, d.Enemy, c);
        });
        Stage(e, "ChuZhengFull", (d, c) =>
        {
            DemoCampaign.Crowd(d.Home, DemoCampaign.MostInACity);
            City(ChuZhengPanelManager.PrefabPath, d.Home, c);
        });
        Stage(e, "MyJiangLing", (_, c) => CommManager.AddPrefab(CLMyJianglingPanelManager.PrefabPath, c));
        Stage(e, "AllJiangLing", (_, c) => CommManager.AddPrefab(CLAllJianglingPanelManager.PrefabPath, c));
        Stage(e, "AllJiangLingByFaction", (_, c) =>
        {
            var p = CommManager.AddPrefab(CLAllJianglingPanelManager.PrefabPath, c).RequireComponent<CLAllJianglingPanelManager>();
            p.Invoke(() => p.BtnSuoShu(), 0.05f);
        });
    }

    /// <summary>
    /// Needs no canvas argument because it attaches the bar to the running map instance, which
    /// Opener has already used by the time a callback runs. The city is set before InitView so the
    /// view is built with it in place.
    /// </summary>
    static void Bar(CLCityModel city)
    {
        var map = CLGameMainMapSceneManager.instance!;
        var bar = CommManager.AddPrefabForDiBu(BottomPanelManager.PrefabPath, map.GameObject);
        var m = bar.RequireComponent<BottomPanelManager>();
        m.cityModel = city;
        m.InitView();
        // The map keeps its open city bars in this list, so a bar created by hand has to be added
        // to it.
        map.cityBottomPaenlList.Add(bar);
    }

    static void City(string path, CLCityModel city, GameObject canvas)
    {
        var go = CommManager.AddPrefab(path, canvas);
        // A panel that does not implement ICityPanel still opens, but receives no city.
        if (go.GetComponent<Prefabs.MapPanels.ICityPanel>() is { } p) p.cityModel = city;
    }

    static void Ready(Demo d, GameObject canvas, string kind, int cityid)
    {
        var p = CommManager.AddPrefab(CLReadyBattlePanelManager.PrefabPath, canvas).RequireComponent<CLReadyBattlePanelManager>();
        // Home is always the player's side and cityid the target; the army comes in by id here and
        // as its marker in buduimanager below, and both must mean the same army.
        p.setinfo = new CLBattleSetInfoModel { battleleixing = kind, buduiid = d.Army.buduimodel.id, cityid = d.Home.id, enemycityid = cityid };
        p.citytip = "攻城: " + CLCommMethod.GetCityByCityId(cityid)!.mingcheng;
        p.buduimanager = d.Army;
    }

    static void Stage(EngineRuntime e, string name, Action<Demo, GameObject> open) =>
        e.RegisterScene(Previews.Prefix + name, scene =>
        {
            // Must come before the map is built, so that the map starts on the demonstration
            // campaign and not on whatever was current.
            DemoCampaign.Ensure();
            CLGameMainMapScene.Build(scene);
            scene.CreateObject("PreviewOpener").AddComponent(new Opener(open));
        });

    sealed record Demo(CLCityModel Home, CLCityModel Enemy, CLCityModel Empty, BuDuiManager Army);

    sealed class Opener(Action<Demo, GameObject> open) : Behaviour
    {
        protected override void Start()
        {
            var map = CLGameMainMapSceneManager.instance!;
            var (home, enemy, empty) = DemoCampaign.Cities();
            map.cam!.Transform.Position = new Vector3(home.position.X, home.position.Y, -10);
            var marker = CommManager.AddPrefabAtPosition(CLSelectAttackCityPanelManager.BuDuiPrefabPath,
                Vector3.Lerp(home.position, enemy.position, 0.5f)).RequireComponent<BuDuiManager>();
            marker.buduimodel = DemoCampaign.Army(home, enemy);
            CLCommMethod.AddChuZhengBuDuiList(marker.buduimodel, 1, marker);
            open(new Demo(home, enemy, empty, marker), map.GameObject);
        }
    }
}
