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
        Map(e, "MapPlaceholder", m => m.BtnAllJiangLing());
    }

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
