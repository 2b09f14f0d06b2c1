using System.Numerics;
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// Builder of the strategic map: the camera with its control, the painted map in the world, and on "GameCanvas"
/// the controller with the top bar, the month slider and the map's buttons. Cities, roads and armies are placed
/// by the controller from the stored campaign when it starts.
/// </summary>
internal static class CLGameMainMapScene
{
    /// <summary>The camera's view half-height at zoom 1, world units: the painted sheet reaches 5 units beyond the
    /// camera's vertical bounds (10 horizontally), so at this size no window up to twice as wide as high ever sees
    /// past its edge; the map therefore zooms in from here, never out.</summary>
    public const float ViewHalfHeight = 5f;

    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(CLGameMainMapSceneManager.SceneName, Build);
        e.Resources.RegisterTemplate(CLGameMainMapSceneManager.CityPath, CityMarkerTemplate.Build);
        e.Resources.RegisterTemplate(CLGameMainMapSceneManager.BuDuiPath, BuDuiTemplate.Build);
        e.Resources.RegisterTemplate(CLLine.TemplatePath, CLLine.Build);
        PauseAndEndTemplates.Register(e);
        MapPreviews.Register(e);
    }

    public static void Build(Scene scene)
    {
        if (CampaignGuard.Refuses(scene)) return;
        var cam = SceneSetup.MainCamera(scene, ViewHalfHeight);
        cam.Background = Color.FromBytes(0xE2, 0xD2, 0xAC); // the sheet's own paper, for windows wider than 2:1
        var camObject = cam.GameObject;
        var zoom = camObject.AddComponent<MapZoom>();
        zoom.baseHalfHeight = ViewHalfHeight;

        var map = scene.CreateObject("MapBg");
        map.Transform.Position = new Vector3(StrategicMap.Centre, 0);
        var sr = map.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Runtime.Resources.LoadSprite(ArtCatalog.MapBackground, StrategicMap.PixelsPerUnit);
        sr.SortingOrder = -10000;
        // A battle is the setup and the battle scene away; its picture is the map's biggest by far.
        if (sr.Sprite != null) sr.Sprite.Image.KeepUploadedScenes = 2;

        var ads = scene.CreateObject(CLRewardADManager.ObjectName);
        ads.AddComponent<CLRewardADManager>();

        var mgr = SceneSetup.GameCanvas<CLGameMainMapSceneManager>(scene, sortingOrder: 1);
        var canvas = mgr.GameObject;
        SceneSetup.KeepsWholeLayout(canvas);
        mgr.soundPlay = canvas.AddComponent<AudioSource>();
        MapHud.Build(canvas, mgr);
        var speed = CommWidget.SpeedControl.Create(canvas, new Vector2(0, 1), new Vector2(430, -110), spacePauses: false);
        MapHud.TagBlocking(speed.GameObject);
        mgr.hud.Add(speed.GameObject);
        mgr.eventLog = MapEventLog.Build(canvas);
        MapHud.TagBlocking(mgr.eventLog.GameObject);
        mgr.hud.Add(mgr.eventLog.GameObject);
        mgr.hud.Add(MapHints.Add(canvas));
    }

    public static IEnumerable<string> Texts =>
        MapHud.Texts.Concat(CommWidget.SpeedControl.Texts).Concat(MapEventLog.Texts).Concat(MapHints.Texts)
            .Concat(PauseAndEndTemplates.Texts).Concat(Platform.RewardedVideoOverlay.Texts);
}
