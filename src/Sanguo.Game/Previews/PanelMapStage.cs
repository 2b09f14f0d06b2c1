using System.Numerics;
using Sanguo.Art;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

/// <summary>
/// A plain stand-in for the strategic map that the map panels can be opened on without the map's own rules:
/// the camera with its zoom switch, the painted map, one marker per city of the current campaign, and the map
/// controller on "GameCanvas", registered as the open map view. Used by the panel previews, tests and
/// benchmarks; nothing moves on it and no month passes.
/// </summary>
internal static class PanelMapStage
{
    public const string ArmyMarkerPath = ArtCatalog.ArmyMarker;

    public static CLGameMainMapSceneManager Build(Scene scene)
    {
        if (!scene.Runtime.Resources.HasTemplate(ArmyMarkerPath))
            scene.Runtime.Resources.RegisterTemplate(ArmyMarkerPath, StandInArmyMarker);
        var camObj = scene.CreateObject("Main Camera");
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        camObj.AddComponent<MapZoom>();
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var res = scene.Runtime.Resources;
        var map = scene.CreateObject("MapBg");
        var bg = map.AddComponent<SpriteRenderer>();
        bg.Sprite = res.LoadImage(ArtCatalog.MapBackground) is { } img
            ? new Engine.Assets.Sprite(img, new Engine.Assets.RectInt(0, 0, img.Width, img.Height),
                new Vector2((0 - StrategicMap.Left) / (StrategicMap.Right - StrategicMap.Left), (0 - StrategicMap.Bottom) / (StrategicMap.Top - StrategicMap.Bottom)),
                StrategicMap.PixelsPerUnit)
            : null;
        bg.SortingOrder = -1000;
        var canvas = scene.CreateCanvas("GameCanvas");
        var mgr = canvas.GameObject.AddComponent<CLGameMainMapSceneManager>();
        mgr.soundPlay = canvas.GameObject.AddComponent<AudioSource>();
        mgr.cam = cam;
        foreach (var city in SafeCities())
        {
            var marker = scene.CreateObject("City" + city.id);
            marker.Transform.Position = city.position;
            var sr = marker.AddComponent<SpriteRenderer>();
            sr.Sprite = res.LoadImage(ArtCatalog.City(Math.Clamp(city.dengji, 1, 3), city.yanse)) is { } ci
                ? new Engine.Assets.Sprite(ci, new Engine.Assets.RectInt(0, 0, ci.Width, ci.Height), ArtCatalog.CityPivot, ArtCatalog.CityPixelsPerUnit)
                : null;
            var label = marker.CreateChild("Name").AddComponent<Text>();
            label.Content = city.mingcheng;
            label.FontSize = 26;
            label.Color = UiKit.Chrome.InkText;
            label.WorldBox = new Vector2(2, 0.4f);
            label.Wrap = false;
            label.Transform.LocalPosition = new Vector3(0, -0.55f, 0);
            var cm = marker.AddComponent<CLCityManager>();
            cm.cityModel = city;
            cm.cityname = city.mingcheng;
            mgr.cityobjlist.Add(marker);
        }
        MapView.Current = mgr;
        return mgr;
    }

    static List<Core.Model.CLCityModel> SafeCities() =>
        CLCommMethod.GetCurrentRecord() == null ? new() : CLCommMethod.GetCurrentCityList();

    /// <summary>An army marker that only holds its record, for when the map's own template is not there.</summary>
    static GameObject StandInArmyMarker(Scene s)
    {
        var go = s.CreateObject("BuDui");
        go.AddComponent<BuDuiManager>();
        return go;
    }
}
