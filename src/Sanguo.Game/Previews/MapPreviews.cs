using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;

namespace Sanguo.Game;

/// <summary>
/// The map with one of its own panels open, for screenshots (`sanguo screenshot --new 1:Red:1 --scene Preview/MapPause`).
/// They show the current campaign and change nothing stored.
/// </summary>
internal static class MapPreviews
{
    public static void Register(EngineRuntime e)
    {
        Map(e, "MapPause", m => m.BtnSetting());
        Map(e, "MapVictory", m => Open(m, GameEndPanelManager.TemplatePath));
        Map(e, "MapDefeat", m => Open(m, GameEndLostPanelManager.TemplatePath));
        Map(e, "MapVideo", m =>
        {
            m.ZanTing();
            RewardedVideoOverlay.Show(m.GameObject, 15, () => { }, m.HuiFu);
        });
        AfterBattle(e);
        Map(e, "MapZhanShi", m =>
        {
            m.BtnSetting();
            Config.CommManager.AddPrefab(ZhanShiPanelManager.TemplatePath, m.GameObject);
        });
        Map(e, "MapWarReport", m =>
        {
            m.ZanTing();
            if (m.eventLog is { open: false } log) log.Toggle();
        });
        // The farthest corner at the widest zoom: the painted sheet must still fill the window.
        Map(e, "MapCorner", m =>
        {
            var zoom = m.cam!.GetComponent<CLCommon.MapZoom>()!;
            m.cam.Transform.Position = new System.Numerics.Vector3(-20, 20, -10);
            zoom.ZoomAt(m.Runtime.ScreenSize / 2, 0.1f);
            zoom.ApplyBounds();
        });
        // The whole land at once, wider than the player may zoom out: every faction's cities and emblems together.
        Map(e, "MapWhole", m =>
        {
            m.ZanTing();
            m.cam!.Transform.Position = new System.Numerics.Vector3(Sanguo.Art.StrategicMap.Centre.X, Sanguo.Art.StrategicMap.Centre.Y, -10);
            if (m.cam.GetComponent<Camera>() is { } camera) camera.OrthographicSize = 14.5f;
        });
        Map(e, "MapCityBar", m =>
        {
            if (Sanguo.Core.CLCommon.CLCommMethod.GetCityListByYanSe(m.playerYanse).FirstOrDefault() is { } city)
                m.cityBottomPaenlList.Add(m.OpenCityBar(city));
        });
    }

    /// <summary>The map after the pending battle (`--battle KIND`) was won and one captive beheaded, settled by the
    /// result panels' own call, with the war report open on it.</summary>
    static void AfterBattle(EngineRuntime e) =>
        e.RegisterScene(Previews.Prefix + "MapAfterBattle", scene =>
        {
            if (Sanguo.Core.CLCommon.CLCommMethod.GetCurrentBattleSetInfo() is { } s)
            {
                var own = Sanguo.Core.CLCommon.CLCommMethod.GetChuZhengBuDuiById(s.battleleixing == "ShouCheng" ? s.enemybuduiid : s.buduiid);
                var mine = s.battleleixing == "ShouCheng"
                    ? Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByCityId(s.cityid)
                    : Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByIds(own?.jianglingid ?? []);
                var theirs = s.battleleixing == "GongCheng"
                    ? Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByCityId(s.enemycityid)
                    : Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByIds(own?.jianglingid ?? []);
                foreach (var j in mine) j.bingli = j.bingli * 3 / 4;
                foreach (var j in theirs) j.bingli = 0;
                Prefabs.BattleResult.BattleSettlement.Win([], theirs.Take(1).ToList(), theirs.Skip(1).ToList(), mine, theirs);
            }
            CLGameMainMapScene.Build(scene);
            scene.CreateObject("PreviewOpener").AddComponent(new Opener(m =>
            {
                m.ZanTing();
                if (m.eventLog is { open: false } log) log.Toggle();
            }));
        });

    static void Open(CLGameMainMapSceneManager m, string path)
    {
        m.ZanTing();
        Config.CommManager.AddPrefab(path, m.GameObject);
    }

    static void Map(EngineRuntime e, string name, Action<CLGameMainMapSceneManager> open) =>
        e.RegisterScene(Previews.Prefix + name, scene =>
        {
            CLGameMainMapScene.Build(scene);
            scene.CreateObject("PreviewOpener").AddComponent(new Opener(open));
        });

    sealed class Opener(Action<CLGameMainMapSceneManager> open) : Behaviour
    {
        bool _done;

        // After the map's own start, so the panel opens over a finished map.
        protected override void Update()
        {
            if (_done || CLGameMainMapSceneManager.instance is not { } m) return;
            _done = true;
            open(m);
        }
    }
}
