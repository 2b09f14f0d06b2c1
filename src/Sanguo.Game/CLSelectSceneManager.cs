using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// The new-campaign screen: a scenario from the table, a faction colour present in it and a difficulty, then
/// start creates the campaign through the store, aims the map camera at the player's first city and opens the
/// strategic map. Every scenario change clears the colour; the difficulty stays.
/// </summary>
public sealed partial class CLSelectSceneManager : ScreenController<CLSelectSceneManager>
{
    public const string SceneName = "CLSelectScene";
    public const string MapScene = "CLGameMainMapScene";
    public const string NeedChoice = "请选择难度和玩家颜色";
    public const string EntryNormal = ArtPaths.EntryFrame;
    public const string EntrySelected = ArtPaths.EntryFrameSelected;
    public const string ThumbnailFolder = "Images/CL/MapSuoLue/";

    /// <summary>Template path of one scenario entry; the entries are made under <see cref="mapitemParent"/>.</summary>
    public string mapitem = Prefabs.Select.SelectTemplates.MapItemPath;
    public GameObject? mapitemParent;
    public List<GameObject> maplistItem = new();
    public UIImage? mapinfoSuoLueTu;
    public Button? btnEasy;
    public Button? btnNormal;
    public Button? btnHard;
    public string CLNanDu = "";
    public string CLYanSe = "";
    public CLMapListModel? CLSelectMap;
    /// <summary>Template path of one colour button; the buttons are made under <see cref="btnYanSeParent"/>.</summary>
    public string btnYanSeItem = Prefabs.Select.SelectTemplates.YanSeItemPath;
    public GameObject? btnYanSeParent;
    public List<Button> btnYanSelistItem = new();
    /// <summary>The chosen scenario's name, start and size beside the thumbnail.</summary>
    public Text? textMapInfo;

    protected override void Start()
    {
        CLNanDu = "1";
        ShowNanDu();
        InitMapList();
    }

    /// <summary>Esc goes home, Enter starts, as the two buttons do; neither while a tip is open.</summary>
    protected override void Update()
    {
        if (ModalStack.AnyOpen(Scene)) return;
        if (Input.WasPressed(Key.Escape)) BtnHome();
        else if (Input.WasPressed(Key.Enter)) BtnStart();
    }

    /// <summary>Rebuilds the scenario entries from the table and chooses the first one without a sound.</summary>
    public void InitMapList()
    {
        foreach (var old in maplistItem) old.Destroy();
        maplistItem = new List<GameObject>();
        if (mapitemParent == null) return;
        var maps = CLConfig.CLMapList;
        for (var i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            var entry = CommManager.AddPrefabInList(mapitem, mapitemParent);
            entry.Name = "MapItem" + (i + 1);
            entry.Transform.LocalPosition = EntryPosition(i);
            maplistItem.Add(entry);
            if (i == 0) ChoooseMap(entry, map, 1);
            entry.GetComponent<Button>()?.OnClick.Add(() => ChoooseMap(entry, map, 99));
            SetText(entry, "Name", map.mingcheng);
            if (entry.Find("Name")?.GetComponent<Text>() is { } name) TextFit.OneLine(name, 28);
            SetText(entry, "City", "城池 : " + map.citycount + "座");
            SetText(entry, "Date", map.youxishijian + " 起");
        }
    }

    /// <summary>Chooses <paramref name="map"/>: the colour must be picked again; index 1 (the opening choice) is silent.</summary>
    public void ChoooseMap(GameObject entry, CLMapListModel map, int index)
    {
        CLYanSe = "";
        if (index != 1) Click();
        foreach (var e in maplistItem) ShowSelected(e, e == entry);
        CLSelectMap = map;
        ShowThumbnail(map);
        InitYanSeList(map.citylist);
        ShowStartInfo();
    }

    public void ChooseYanSe(Button button, string key)
    {
        Click();
        foreach (var b in btnYanSelistItem) ShowSelected(b.GameObject, b == button);
        CLYanSe = key;
        ShowStartInfo();
    }

    public void ChooseNanDu(string nandu)
    {
        Click();
        CLNanDu = nandu;
        ShowNanDu();
    }

    public void BtnStart()
    {
        if (Leaving) return; // the map is on its way: a second press during the click creates nothing
        if (CLYanSe.Length == 0 || CLNanDu.Length == 0 || CLSelectMap == null)
        {
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", NeedChoice);
            return;
        }
        var cities = CLConfig.GetCityListByName(CLSelectMap.citylist);
        var result = CLDataManager.InitNewGameData(cities, CLYanSe, CLSelectMap, CLNanDu);
        if (result.Length > 0)
        {
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", result);
            return;
        }
        // Over the first city, with the player's cities in sight clear of the map's top interface.
        var screen = Runtime.ScreenSize;
        var at = FirstMapView.For(CLCommMethod.GetCityListByYanSe(CLYanSe), screen.Y > 0 ? screen.X / screen.Y : 16f / 9);
        CLCommMethod.SaveCurrentMainGameCamPosition(CLCommMethod.CamPositionText(at));
        GoTo(MapScene);
    }

    public void BtnHome() => GoTo(CLMainMenuSceneManager.SceneName);
}
