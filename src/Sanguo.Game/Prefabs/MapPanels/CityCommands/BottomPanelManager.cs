using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>
/// The city command bar at the foot of the map: the city's name, owner, generals and all its troops, with
/// domestic affairs, military and expedition for an own city, or scouting for any other. The map creates it,
/// sets <see cref="cityModel"/> and calls <see cref="InitView"/> at once.
/// </summary>
public sealed class BottomPanelManager : MapBar, ICityPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/BottomPanel";
    public const int ZhenChaCost = CLCommMethod.ZhenChaCost;
    /// <summary>Height of the bar's centre above the bottom edge, in reference pixels.</summary>
    public const float BarHeight = 96;

    public Text? cityname;
    public Text? jiangling;
    public Text? yanse;
    public Text? bingli;
    public GameObject? BtnPanel;
    public GameObject? OtherBtnPanel;
    public CLCityModel? cityModel { get; set; }
    bool _spent;

    protected override void Start()
    {
        Pause();
        var r = GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, BarHeight, Transform.LocalPosition.Z);
    }

    public void InitView()
    {
        if (cityModel == null) return;
        var g = CLCommMethod.GetJiangLingListByCityId(cityModel.id);
        if (cityname != null) cityname.Content = cityModel.mingcheng;
        if (yanse != null) yanse.Content = CLConfig.GetFactionNameByYanSe(cityModel.yanse);
        if (bingli != null) bingli.Content = GeneralTable.Num(CityTroops.TotalOf(cityModel));
        if (jiangling != null) jiangling.Content = GeneralTable.Num(g.Count);
        var own = CLCommMethod.GetCurrentYansSe() == cityModel.yanse;
        BtnPanel?.SetActive(own);
        OtherBtnPanel?.SetActive(!own);
    }

    public void BtnNeiZheng() { Click(); OpenForCity(NeiZhengPanelManager.PrefabPath, cityModel); }

    public void BtnJunShi() { Click(); OpenForCity(JunShiPanelManager.PrefabPath, cityModel); }

    public void BtnChuZheng() { Click(); OpenForCity(Expedition.ChuZhengPanelManager.PrefabPath, cityModel); }

    /// <summary>Scouting costs 10 silver, paid before the scouting panel opens; once per bar.</summary>
    public void BtnZhenCha()
    {
        if (_spent) return;
        Click();
        SaveArmies();
        var refused = CLCommMethod.ZhenCha();
        if (refused != "") { Tip(refused); return; }
        _spent = true;
        RefreshTop();
        Map?.TopYinLiangShanShuo();
        OpenForCity(CLZhenChaPanelManager.PrefabPath, cityModel);
    }
}
