using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.MapPanels.Rosters;

/// <summary>
/// What the two general rosters share: the count, the list re-sorted by a column, switching to the other
/// roster (the map stays paused) and closing. Only the rows in sight exist (<see cref="VirtualRows{T}"/>):
/// <see cref="jianglingitemlist"/> holds them and <see cref="shownjianglinglist"/> every general listed, in
/// the order shown.
/// </summary>
public abstract class RosterPanel : MapPanel
{
    public Text? textjiangling;
    public GameObject? jinaglingitem;
    public List<GameObject> jianglingitemlist = new();
    public CLMainRecordModel? currentRecord;
    public List<CLJiangLingModel> shownjianglinglist = new();
    internal VirtualRows<CLJiangLingModel>? rows;
    Dictionary<int, string> _cityNames = new();

    protected abstract List<CLJiangLingModel> Source();
    protected abstract void FillRow(GameObject row, CLJiangLingModel j);
    protected abstract string OtherPath { get; }

    protected override void Start()
    {
        Pause();
        currentRecord = CLCommMethod.GetCurrentRecord();
        _cityNames = CLCommMethod.GetCurrentCityList().GroupBy(c => c.id).ToDictionary(g => g.Key, g => g.First().mingcheng);
        InitJiangLingList("");
        InitView();
    }

    public void InitView()
    {
        if (textjiangling != null) textjiangling.Content = GeneralTable.Num(shownjianglinglist.Count);
    }

    public void InitJiangLingList(string order)
    {
        shownjianglinglist = RosterSort.Sort(Source(), order, CityName);
        if (rows == null) return;
        rows.fill = (row, j, i) => { GeneralTable.Fill(row, j); GeneralTable.Tone(row, i); FillRow(row, j); };
        rows.SetItems(shownjianglinglist);
        jianglingitemlist = rows.Rows.ToList();
        MarkSorted(order);
    }

    static readonly (string Key, string Button)[] SortButtons =
    [
        ("wuli", "BtnWuLi"), ("tili", "BtnTiLi"), ("zhili", "BtnZhiLi"), ("tongshuai", "BtnTongShuai"),
        ("name", "BtnName"), ("yanse", "BtnSuoShu"), ("suozai", "BtnSuoZai"),
    ];

    /// <summary>The header of the column the list is sorted by is inked in deeper lacquer.</summary>
    void MarkSorted(string order)
    {
        foreach (var (key, button) in SortButtons)
            if (GameObject.FindDeep(button)?.GetComponent<UIImage>() is { } img)
                img.Color = UiKit.Chrome.Lacquer.WithAlpha(key == order ? 0.35f : 0.12f);
    }

    /// <summary>The name of the city a general is stationed in, or "出征中" while he marches with an army.</summary>
    protected string CityName(CLJiangLingModel j) =>
        j.suozaicity == 0 ? "出征中" : _cityNames.TryGetValue(j.suozaicity, out var n) ? n : "";

    public void BtnWuLi() => InitJiangLingList("wuli");
    public void BtnTiLi() => InitJiangLingList("tili");
    public void BtnZhiLi() => InitJiangLingList("zhili");
    public void BtnTongShuai() => InitJiangLingList("tongshuai");
    public void BtnName() => InitJiangLingList("name");

    public void ClosePanel() { Click(); Resume(); GameObject.Destroy(); }

    /// <summary>To the other roster; the closing one does not resume the map, the new one pauses it again.</summary>
    protected void SwitchRoster()
    {
        Click();
        CommManager.AddPrefab(OtherPath, Canvas);
        GameObject.Destroy();
    }

    protected override Action? EscapeAction => ClosePanel;
}
