using System.Numerics;
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>
/// The war report at the map's right edge: a view of the campaign's chronicle, so it outlives battles, scene
/// changes and restarts. Newest first, a page of rows at a time, filtered to everything, the player's own
/// affairs or the fighting; a click on an entry centres the camera on its place. It starts closed: a new
/// entry only flashes the count in its header.
/// </summary>
public sealed partial class MapEventLog : Behaviour
{
    public const int VisibleRows = 6;
    public const string Title = "战报";
    public const string All = "全部", Ours = "我方", War = "战事";
    public static readonly string[] Filters = [All, Ours, War];
    public const float FlashSeconds = 1.6f;

    public static IEnumerable<string> Texts =>
        [Title, All, Ours, War, "（）", "▲", "▼", "新", "较新", "较早", "暂无记载", "/", .. ChronicleRecord.Texts];

    public readonly List<Text> rows = new();
    /// <summary>One spot per row for the emblem of the faction the entry is about.</summary>
    public readonly List<GameObject> emblems = new();
    public readonly List<Button> filterButtons = new();
    public Button? newerButton, olderButton;
    public GameObject? list;
    public Text? header;
    public Text? pageText;
    public Text? emptyText;
    public bool open;
    public string filter = All;
    public int page;
    int _unseen;
    float _flashLeft;

    /// <summary>What the report shows under its filter, newest first.</summary>
    public List<ChronicleEntry> Shown { get; } = new();

    public int PageCount => Math.Max(1, (Shown.Count + VisibleRows - 1) / VisibleRows);

    static bool Keeps(string filter, ChronicleEntry e) => filter switch
    {
        Ours => e.ours,
        War => ChronicleKinds.IsWar(e.kind),
        _ => true,
    };

    public void Toggle()
    {
        open = !open;
        if (open) _unseen = 0;
        Refresh();
    }

    public void SetFilter(string f)
    {
        filter = f;
        page = 0;
        Refresh();
    }

    public void Page(int delta)
    {
        page = Math.Clamp(page + delta, 0, PageCount - 1);
        Refresh();
    }

    /// <summary>The camera over the place of the entry in row <paramref name="row"/> of the page.</summary>
    public void Show(int row)
    {
        var i = page * VisibleRows + row;
        if (i >= Shown.Count || CLGameMainMapSceneManager.instance?.cam is not { } cam) return;
        var e = Shown[i];
        cam.Transform.Position = new Vector3(e.x, e.y, cam.Transform.Position.Z);
        cam.GetComponent<MapZoom>()?.ApplyBounds();
    }

    protected override void Start()
    {
        CampaignChronicle.Appended += OnAppended;
        Refresh();
        // Reading the chronicle for the first rows is where an unreadable one is found; said once.
        if (CampaignChronicle.TakeProblem() is { } problem && CLGameMainMapSceneManager.instance is { } map)
            CommManager.AddPrefabGameTipPanel(map.GameObject, "游戏提示", problem);
    }

    protected override void OnDestroy() => CampaignChronicle.Appended -= OnAppended;

    void OnAppended(ChronicleEntry e)
    {
        if (!open)
        {
            if (!Keeps(filter, e)) return;
            _unseen++;
            _flashLeft = FlashSeconds;
        }
        // PERF: a run nobody sees (headless simulate) appends thousands of entries and never looks; rebuilding
        // the report on each was a pass over the whole chronicle per entry. Opening, filtering or paging rebuilds it.
        if (CLGameMainMapSceneManager.instance is { RunOptions.Unseen: true }) return;
        Refresh();
    }

    protected override void Update()
    {
        if (_flashLeft <= 0) return;
        // Unscaled: the flash runs its course while the map is paused too.
        _flashLeft -= Time.UnscaledDeltaTime;
        if (_flashLeft <= 0) RefreshHeader();
    }

    public bool Flashing => _flashLeft > 0;

    void RefreshHeader()
    {
        if (header == null) return;
        var count = Shown.Count;
        header.Content = Flashing && _unseen > 0
            ? $"{Title}（{count}）　新{_unseen}　{(open ? "▲" : "▼")}"
            : $"{Title}（{count}）　{(open ? "▲" : "▼")}";
        header.Color = Flashing ? Chrome.Gold : Chrome.LightText;
    }

    public void Refresh()
    {
        Shown.Clear();
        var all = CampaignChronicle.Entries();
        for (var i = all.Count - 1; i >= 0; i--)
            if (Keeps(filter, all[i])) Shown.Add(all[i]);
        page = Math.Clamp(page, 0, PageCount - 1);
        RefreshHeader();
        list?.SetActive(open);
        // The chosen filter wears the lacquer of a primary button, the others stay wood.
        var res = Scene.Runtime.Resources;
        for (var f = 0; f < filterButtons.Count; f++)
            if (filterButtons[f].GameObject.GetComponent<UIImage>() is { } img
                && res.LoadSprite(Filters[f] == filter ? ArtPaths.PrimaryButton("n") : ArtPaths.SecondaryButton("n")) is { } face)
                img.Sprite = face;
        // A page turn that has nowhere to go is greyed out rather than a click that does nothing.
        if (newerButton != null) newerButton.Interactable = page > 0;
        if (olderButton != null) olderButton.Interactable = page < PageCount - 1;
        if (pageText != null) pageText.Content = $"{page + 1}/{PageCount}";
        emptyText?.GameObject.SetActive(Shown.Count == 0);
        for (var r = 0; r < rows.Count; r++)
        {
            var i = page * VisibleRows + r;
            var has = i < Shown.Count;
            rows[r].GameObject.Parent!.SetActive(has);
            if (!has) continue;
            rows[r].Content = Shown[i].Line;
            var faction = Shown[i].yanse;
            emblems[r].SetActive(faction.Length > 0);
            if (faction.Length > 0) FactionEmblem.Set(emblems[r], faction);
        }
    }
}
