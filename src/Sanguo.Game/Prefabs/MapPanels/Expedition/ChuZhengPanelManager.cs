using System.Globalization;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// The expedition panel: the city's undistributed garrison is shared out among its generals by their sliders
/// (the total never changes), one to five are chosen, and the grain the march costs — a fifth of the chosen
/// troops — is shown before going on to pick the target. Nothing is paid here.
/// </summary>
public sealed partial class ChuZhengPanelManager : MapPanel, ICityPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/ChuZhengPanel";
    public const string GrainCaption = "出征所需粮食: ";
    public const int MaxGenerals = CLCommMethod.MaxBuDuiJiangLing;

    public Text? textcityname;
    public Text? textjiangling;
    public Text? textyanse;
    public Text? textbingli;
    public Text? texttip;
    public Text? textliangcaotip;
    public CLCityModel? cityModel { get; set; }
    public GameObject? content;
    public GameObject? jinaglingitem;
    public List<GameObject> jianglingitemlist = new();
    public Slider? slider;
    public Text? textzhaomubingli;
    public Text? textzhaomuyinliang;
    public Text? textzhaomuliangshi;
    public List<string> chuzhengjianglingidlist = new();
    public CLMainRecordModel? currentRecord;
    bool _goneOn;

    protected override void Start()
    {
        chuzhengjianglingidlist = new List<string>();
        Pause();
        currentRecord = CLCommMethod.GetCurrentRecord();
        if (cityModel == null) return;
        cityModel = CLCommMethod.GetCityByCityId(cityModel.id) ?? cityModel;
        CityPanelParts.FillFigures(cityModel, textcityname, textyanse, textjiangling, textbingli);
        if (textliangcaotip != null) textliangcaotip.Content = GrainCaption + "0";
        BuildRows();
    }

    /// <summary>The grain the chosen generals' troops cost: their sum divided by 5, remainder dropped.</summary>
    public int LiangCao()
    {
        var cost = CLCommMethod.ChuZhengLiangCao(jianglingitemlist.Where(r => Toggle(r).IsOn).Select(Troops));
        if (textliangcaotip != null) textliangcaotip.Content = GrainCaption + GeneralTable.Num(cost);
        return cost;
    }

    /// <summary>Stores the garrison left in the city and each general's share.</summary>
    public void BtnSave()
    {
        MoneyClick();
        SaveDistribution();
    }

    void SaveDistribution()
    {
        if (cityModel == null) return;
        CLCommMethod.SaveTroopDistribution(cityModel, Garrison, jianglingitemlist.Select(row => (RowText(row, "TextId"), Troops(row))).ToList());
        SaveArmies();
    }

    /// <summary>Saves the distribution, then checks grain and the number chosen before the target panel opens.</summary>
    public void BtnChuZheng()
    {
        if (_goneOn) return;
        MoneyClick();
        SaveDistribution();
        var cost = LiangCao();
        var ids = jianglingitemlist.Where(r => Toggle(r).IsOn).Select(r => RowText(r, "TextId")).ToList();
        var refused = CLCommMethod.ChuZhengCheck(cost, ids.Count);
        if (refused == CLCommMethod.ChuZhengLiangShiBuZu) { Tip(refused); return; }
        if (refused != "") { Say(refused); return; }
        _goneOn = true;
        var go = CommManager.AddPrefab(CLSelectAttackCityPanelManager.PrefabPath, Canvas);
        var target = go.RequireComponent<CLSelectAttackCityPanelManager>();
        target.citymodel = cityModel;
        target.jianglingids = ids;
        target.chuzhengliangcao = cost;
        GameObject.Destroy();
    }

    void Say(string message) { if (texttip != null) texttip.Content = message; }

    public void BtnNeiZheng() { Click(); Resume(); OpenForCity(NeiZhengPanelManager.PrefabPath, cityModel); }

    public void BtnJunShi() { Click(); Resume(); OpenForCity(JunShiPanelManager.PrefabPath, cityModel); }

    public void ClosePanel() { Click(); Resume(); GameObject.Destroy(); }

    protected override Action? EscapeAction => ClosePanel;
    protected override Action? EnterAction => BtnChuZheng;

    int Garrison => int.TryParse(textbingli?.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) ? b : 0;
}
