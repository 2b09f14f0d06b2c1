/*
 * Shows one city's figures and stationed generals, and recruits garrison soldiers by slider. The
 * opener has to set cityModel before Start runs, since each fill step returns early without it.
 * Start pauses the game, reads the current record, then fills figures, list and slider; the slider
 * comes last because its range and label colours depend on the refreshed city and record.
 * BtnZhaoMu applies the chosen number and repeats the figure and slider steps, while the exit
 * buttons resume the game.
 */
using System.Globalization;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>
/// Military affairs of an own city: the generals stationed there, and recruiting the city's own garrison up to
/// 10000, one silver and one grain a soldier.
/// </summary>
public sealed class JunShiPanelManager : MapPanel, ICityPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/JunShiPanel";
    public const int MaxGarrison = CLCommMethod.MaxCityBingLi;

    public Text? textcityname;
    public Text? textjiangling;
    public Text? textyanse;
    public Text? textbingli;
    public CLCityModel? cityModel { get; set; }
    public GameObject? jinaglingitem;
    public List<GameObject> jianglingitemlist = new();
    public Slider? slider;
    public Text? textzhaomubingli;
    public Text? textzhaomuyinliang;
    public Text? textzhaomuliangshi;
    public CLMainRecordModel? currentRecord;

    protected override void Start()
    {
        Pause();
        currentRecord = CLCommMethod.GetCurrentRecord();
        InitView();
        InitJiangLingList();
        InitSlider();
    }

    public void InitView()
    {
        if (cityModel == null) return;
        // Swaps the held city for the one looked up by id, so later steps read current figures; if
        // the lookup finds nothing, the held one stays.
        cityModel = CLCommMethod.GetCityByCityId(cityModel.id) ?? cityModel;
        CityPanelParts.FillFigures(cityModel, textcityname, textyanse, textjiangling, textbingli);
    }

    void InitJiangLingList()
    {
        if (jinaglingitem == null || cityModel == null) return;
        jianglingitemlist = RowTemplate.Refill(jinaglingitem, jianglingitemlist, CLCommMethod.GetJiangLingListByCityMode(cityModel),
            (row, j, i) => { GeneralTable.Fill(row, j); GeneralTable.Tone(row, i); });
        CityGeneralList.MarkEmpty(jinaglingitem, jianglingitemlist.Count);
    }

    /// <summary>From 1 (0 when the garrison is full) to the room left; a third of the room to start with.</summary>
    void InitSlider()
    {
        if (slider == null || cityModel == null) return;
        var (min, max, start) = CLCommMethod.ZhaoMuRange(cityModel);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(start);
        // The silent set raises no change event, so the cost labels are filled by this direct
        // call.
        SliderChangeCurrnetValue(slider.Value);
    }

    /// <summary>
    /// One value fills all three labels because a soldier costs one silver and one grain. With 200
    /// silver and 300 grain, a value of 250 turns only the silver label to the warning colour;
    /// exactly 200 stays plain. A missing record counts as 0. The colour blocks nothing: ZhaoMu
    /// decides on refusal.
    /// </summary>
    public void SliderChangeCurrnetValue(float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (textzhaomubingli != null) textzhaomubingli.Content = text;
        if (textzhaomuyinliang != null)
        {
            textzhaomuyinliang.Content = text;
            textzhaomuyinliang.Color = value > (currentRecord?.yinliang ?? 0) ? PanelLayout.Warn : PanelLayout.Plain;
        }
        if (textzhaomuliangshi != null)
        {
            textzhaomuliangshi.Content = text;
            textzhaomuliangshi.Color = value > (currentRecord?.liangshi ?? 0) ? PanelLayout.Warn : PanelLayout.Plain;
        }
    }

    public void BtnZhaoMu()
    {
        MoneyClick();
        SaveArmies();
        if (cityModel == null || slider == null) return;
        var n = (int)slider.Value;
        currentRecord = CLCommMethod.GetCurrentRecord();
        var refused = CLCommMethod.ZhaoMu(cityModel, n);
        // A non-empty string is the reason for refusal; figures and slider then stay as they were.
        if (refused != "") { Tip(refused); return; }
        Tip($"招募完成!<br><br>新增兵力{n}名!");
        InitView();
        // Must come before InitSlider, which colours the cost labels against this record.
        currentRecord = CLCommMethod.GetCurrentRecord();
        InitSlider();
        RefreshTop();
        Map?.TopYinLiangShanShuo();
        Map?.TopLiangShiShanShuo();
    }

    public void BtnNeiZheng() { Click(); Resume(); OpenForCity(NeiZhengPanelManager.PrefabPath, cityModel); }

    public void BtnChuZheng() { Click(); Resume(); OpenForCity(Expedition.ChuZhengPanelManager.PrefabPath, cityModel); }

    public void ClosePanel() { Click(); Resume(); GameObject.Destroy(); }

    protected override Action? EscapeAction => ClosePanel;
    protected override Action? EnterAction => BtnZhaoMu;
}
