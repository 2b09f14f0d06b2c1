using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>
/// Domestic affairs of an own city: agriculture, commerce and walls for 30 silver each, and searching the city
/// with silver or gems (three of each per city and game month). Every action pays first, stores its result at
/// once and shows it on the panel again.
/// </summary>
public sealed partial class NeiZhengPanelManager : MapPanel, ICityPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/NeiZhengPanel";
    public const int DevelopCost = CLCommMethod.FaZhanCost;
    public const int MaxNongShang = CLCommMethod.MaxNongShang;
    public const int MaxChengFang = CLCommMethod.MaxChengFang;
    public const int SearchesPerMonth = CLCommMethod.TanSuoPerMonth;

    public Text? textcityname;
    public Text? textjiangling;
    public Text? textyanse;
    public Text? textbingli;
    public Text? textjibie;
    public Text? textnongye;
    public Text? textshangye;
    public Text? textchengfang;
    public Button? btnTanSuo;
    public Button? btnBaoShiTanSuo;
    public CLCityModel? cityModel { get; set; }
    /// <summary>A second press of a development within this time is the rest of a double click, not a second order.</summary>
    public const float DoubleClickSeconds = 0.35f;
    double _lastDevelop = double.NegativeInfinity;
    string _lastButton = "";

    protected override void Start()
    {
        Pause();
        InitView();
    }

    public void InitView()
    {
        if (cityModel == null) return;
        cityModel = CLCommMethod.GetCityByCityId(cityModel.id) ?? cityModel;
        var c = cityModel;
        Show(textcityname, c.mingcheng);
        Show(textyanse, CLConfig.GetFactionNameByYanSe(c.yanse));
        Show(textbingli, GeneralTable.Num(c.bingli));
        Show(textjiangling, GeneralTable.Num(CLCommMethod.GetJiangLingCountByCityMode(c)) + "名");
        Show(textjibie, GeneralTable.Num(c.dengji));
        Show(textnongye, GeneralTable.Num(c.nongye));
        Show(textshangye, GeneralTable.Num(c.shangye));
        Show(textchengfang, GeneralTable.Num(c.chengfang));
        if (c.tansuo > SearchesPerMonth - 1 && btnTanSuo != null) btnTanSuo.Interactable = false;
        if (c.baoshitansuo > SearchesPerMonth - 1 && btnBaoShiTanSuo != null) btnBaoShiTanSuo.Interactable = false;
    }

    static void Show(Text? label, string text) { if (label != null) label.Content = text; }

    public void BtnNongYe() => Develop("BtnNongYe", NeiZhengXiang.NongYe, "农业：+");

    public void BtnShangYe() => Develop("BtnShangYe", NeiZhengXiang.ShangYe, "商业：+");

    public void BtnChengFang() => Develop("BtnChengFang", NeiZhengXiang.ChengFang, "城防：+");

    void Develop(string button, NeiZhengXiang what, string rising)
    {
        var now = Time.UnscaledTotalTime;
        if (button == _lastButton && now - _lastDevelop < DoubleClickSeconds) return;
        (_lastButton, _lastDevelop) = (button, now);
        MoneyClick();
        SaveArmies();
        if (cityModel == null) return;
        var (refused, gain) = CLCommMethod.FaZhan(cityModel, what);
        if (refused != "") { Tip(refused); return; }
        RefreshTop();
        Map?.TopYinLiangShanShuo();
        RisingTip(button, rising + GeneralTable.Num(gain));
        InitView();
    }

    /// <summary>The gain rises from above the button that earned it.</summary>
    void RisingTip(string button, string text)
    {
        var tip = CommManager.AddPrefab(GameSetup.MoveUpTipPath, Canvas);
        tip.RequireComponent<MoveUpTipManager>().value = text;
        if (GameObject.FindDeep(button) is { } b) tip.Transform.Position = b.Transform.Position + new System.Numerics.Vector3(0, 70, 0);
    }

    public void BtnJunShi() { Click(); Resume(); OpenForCity(JunShiPanelManager.PrefabPath, cityModel); }

    public void BtnChuZheng() { Click(); Resume(); OpenForCity(Expedition.ChuZhengPanelManager.PrefabPath, cityModel); }

    public void ClosePanel() { Click(); Resume(); GameObject.Destroy(); }

    protected override Action? EscapeAction => ClosePanel;
}
