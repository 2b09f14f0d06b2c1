using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

/// <summary>
/// Controller of the strategic map, on "GameCanvas". The panels of the map reach it as <see cref="instance"/>:
/// they pause and resume it, refresh and flash the top bar, store the armies and play its sounds.
/// </summary>
public partial class CLGameMainMapSceneManager : SceneController<CLGameMainMapSceneManager>, IMapView
{
    public const string SceneName = "CLGameMainMapScene";
    public const string CityPath = "Prefabs/CL/City";
    public const string BuDuiPath = "Prefabs/CL/ShiBing/BuDui";
    public const string BgmName = "gamebg";

    /// <summary>How a headless run plays this map (both off in a window).</summary>
    public HeadlessRunOptions RunOptions => Runtime.State<HeadlessRunOptions>();

    public AudioSource? soundPlay;
    /// <summary>The war report at the right edge; the map's notifications write into it.</summary>
    public MapEventLog? eventLog;
    /// <summary>The road-line template's path.</summary>
    public string lineTemplate = CLLine.TemplatePath;
    public Camera? cam;
    public List<GameObject> cityBottomPaenlList = new();
    public Text? textYinLiang;
    public Text? textLiangShi;
    public Text? textBaoShi;
    public Text? textNianYue;
    public bool isPause;
    public float riqijishi;
    public List<GameObject> buduiobjlist = new();
    public List<GameObject> cityobjlist = new();
    public GameObject? btnADShenJiang;
    public Slider? shijianSlider;
    /// <summary>What the month slider shows: its value as a fill fraction.</summary>
    public UIImage? shijianFill;
    public GameObject? mapname;

    /// <summary>The month clock; it lives and dies with the scene, so a month restarts on every visit.</summary>
    public readonly CLMonthClock monthClock = new();
    /// <summary>Month ends since the scene started.</summary>
    public int monthsPassed;
    /// <summary>The top bar found the campaign won or lost (its end panel is open).</summary>
    public bool campaignEnded;
    /// <summary>The player's colour key, read when the scene starts.</summary>
    public string playerYanse = "";

    protected override void Start()
    {
        MapView.Current = this;
        cam = Scene.MainCamera;
        if (cam != null) cam.Transform.Position = CLCommMethod.GetCurrentMainGameCamPosition();
        if (soundPlay != null) CommManager.PlayBgmMusic(soundPlay, BgmName, 0.35f);
        cityBottomPaenlList = new List<GameObject>();
        playerYanse = CLCommMethod.GetCurrentYansSe();
        var cities = CLCommMethod.GetCurrentCityList();
        foreach (var city in cities)
        {
            var go = CommManager.AddPrefabAtPosition(CityPath, city.position);
            var marker = go.RequireComponent<CLCityManager>();
            marker.cityModel = city;
            marker.cityname = city.mingcheng;
            marker.aijishi = CLCityManager.StartOffset(city.id);
            cityobjlist.Add(go);
            DrawRoads(go, city, cities);
        }
        InitTopView();
        foreach (var bd in CLCommMethod.GetAllChuZhengBuDuiList())
            buduiobjlist.Add(CreateBuDuiMarker(bd, bd.currentposition));
        Invoke(InitShiJianSlider, 0.1f);
        StartDesktop();
    }

    protected override void OnDestroy()
    {
        if (MapView.Current == this) MapView.Current = null;
        base.OnDestroy();
    }

    // Roads of one city: one line to each linked city (the last city with that id), under the city's marker.
    void DrawRoads(GameObject marker, CLCityModel city, List<CLCityModel> cities)
    {
        foreach (var id in city.linkList)
        {
            var to = cities.FindLast(c => c.id == id);
            if (to == null) continue; // a link naming no city has nothing to draw to
            var line = CommManager.AddPrefab(lineTemplate, marker.Transform.Position, marker).RequireComponent<CLLine>();
            line.SetPosition(0, new Vector2(city.position.X, city.position.Y));
            line.SetPosition(1, new Vector2(to.position.X, to.position.Y));
            line.SetLineColor(CLConfig.CDaoLu);
        }
    }

    static GameObject CreateBuDuiMarker(CLChuZhengBuDui bd, Vector3 at)
    {
        var go = CommManager.AddPrefabAtPosition(BuDuiPath, at);
        go.RequireComponent<BuDuiManager>().buduimodel = bd;
        return go;
    }

    protected override void Update()
    {
        if (!isPause) UpdateRiQi();
        UpdateClicks();
        UpdateDesktop();
    }

    /// <summary>The month clock's frame: the slider shows the seconds left; at 30 s the month ends.</summary>
    public void UpdateRiQi()
    {
        var ended = monthClock.UpdateRiQi(Time.DeltaTime);
        riqijishi = monthClock.riqijishi;
        if (shijianSlider != null)
        {
            shijianSlider.SetValueWithoutNotify(monthClock.shijianSliderValue);
            // A fill fraction, not the slider's own fill rectangle: moving a rectangle every frame would lay the
            // whole canvas out again each frame, which costs more than the rest of the map's frame together.
            if (shijianFill != null) shijianFill.FillAmount = shijianSlider.NormalizedValue;
        }
        if (ended) monthsPassed++;
    }

    /// <summary>Pauses the map: no month clock, no marching, no city AI; the camera is locked.</summary>
    public void ZanTing()
    {
        isPause = true;
        if (cam?.GetComponent<MapZoom>() is { } zoom) zoom.canzoom = false;
    }

    /// <summary>Resumes the map; one call undoes any number of pauses.</summary>
    public void HuiFu()
    {
        isPause = false;
        if (cam?.GetComponent<MapZoom>() is { } zoom) zoom.canzoom = true;
    }

    public Vector3 GetCurrentCamPosition() => cam?.Transform.Position ?? new Vector3(0, 0, -10);

    /// <summary>Stores the camera position as "x_y_z" for the next visit.</summary>
    public void SaveCurrentCamPosition() => CLCommMethod.SaveCurrentMainGameCamPosition(CLCommMethod.CamPositionText(GetCurrentCamPosition()));

    public void BtnSound() { if (soundPlay != null) CommManager.PlayButtonMusic(soundPlay); }
    public void BtnSoundII() { if (soundPlay != null) CommManager.PlayButtonMusicII(soundPlay); }
    public void PlaySoundByPath(string path) { if (soundPlay != null) CommManager.PlayMusicByPath(soundPlay, path); }
    public void PlayMusicBgByPath(string path) { if (soundPlay != null) CommManager.PlayBgmMusic(soundPlay, path, 0.35f); }

    /// <summary>3000 silver and 3000 grain, for trying things out; no screen offers it.</summary>
    public void TempTestAddZiYuan()
    {
        CLCommMethod.YinLiangAndLiangShiChange(3000, 3000);
        InitTopView();
    }
}
