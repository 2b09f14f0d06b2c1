using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>
/// The war report at the map's right edge: what happened while the player looked elsewhere (a city changed hands,
/// an army set out against the player, a month's income), newest first. The header opens and closes it; a click
/// on an entry centres the camera on its place. It lives with the map scene and starts empty each time.
/// </summary>
public sealed class MapEventLog : Behaviour
{
    public const int MaxEntries = 40;
    public const int VisibleRows = 5;
    const float RowHeight = 44;
    const float EmblemRoom = 40;
    public const string Title = "战报";
    public static IEnumerable<string> Texts => [Title, "（点击条目查看位置）", "失守", "落入", "之手", "出发，进攻我方", "银两", "粮食", "军自", "月收入", "▲", "▼", "＋－"];

    /// <summary>An entry; <paramref name="Yanse"/> is the faction it is about (its emblem leads the row), or "".</summary>
    public sealed record Entry(string Date, string Text, Vector2 Place, string Yanse = "");

    public readonly List<Entry> entries = new();
    public readonly List<Text> rows = new();
    public readonly List<GameObject> emblems = new();
    public GameObject? list;
    public Text? header;
    public bool open = true;
    int _yinLiang = -1, _liangShi = -1;

    public void Add(string text, Vector2 place, string yanse = "")
    {
        entries.Insert(0, new Entry(CLCommMethod.GetCurrentRecord()?.youxishijian ?? "", text, place, yanse));
        if (entries.Count > MaxEntries) entries.RemoveAt(entries.Count - 1);
        Refresh();
    }

    /// <summary>A city took a new owner's colour.</summary>
    public void CityChangedHands(CLCityModel city, string oldYanse, string playerYanse)
    {
        var text = oldYanse == playerYanse ? $"我方{city.mingcheng}失守，落入{Name(city.yanse)}之手"
            : $"{city.mingcheng}落入{Name(city.yanse)}之手";
        Add(text, new Vector2(city.position.X, city.position.Y), city.yanse);
    }

    /// <summary>A computer city sent an army at one of the player's cities.</summary>
    public void ArmySetOut(CLCityModel from, CLCityModel to) =>
        Add($"{Name(from.yanse)}军自{from.mingcheng}出发，进攻我方{to.mingcheng}", new Vector2(from.position.X, from.position.Y), from.yanse);

    /// <summary>The month ended: the silver and grain it brought, on the player's first city.</summary>
    public void MonthEnded(string playerYanse)
    {
        if (CLCommMethod.GetCurrentRecord() is not { } r) return;
        if (_yinLiang >= 0 && (r.yinliang != _yinLiang || r.liangshi != _liangShi))
        {
            var place = CLCommMethod.GetCityListByYanSe(playerYanse).FirstOrDefault()?.position ?? Vector3.Zero;
            Add($"月收入　银两 {Signed(r.yinliang - _yinLiang)}　粮食 {Signed(r.liangshi - _liangShi)}", new Vector2(place.X, place.Y));
        }
        Remember(r);
    }

    /// <summary>Where the month's income is counted from (set when the map opens and after each month).</summary>
    public void Remember(CLMainRecordModel r)
    {
        _yinLiang = r.yinliang;
        _liangShi = r.liangshi;
    }

    static string Signed(int n) => n >= 0 ? "+" + n : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    static string Name(string yanse) => yanse == CLConfig.grey ? CLConfig.NeutralName : CLConfig.GetChineseColorByYanSe(yanse) + "势力";

    public void Toggle()
    {
        open = !open;
        Refresh();
    }

    /// <summary>The camera over the entry's place.</summary>
    public void Show(int row)
    {
        if (row >= entries.Count || CLGameMainMapSceneManager.instance?.cam is not { } cam) return;
        var p = entries[row].Place;
        cam.Transform.Position = new Vector3(p.X, p.Y, cam.Transform.Position.Z);
        cam.GetComponent<MapZoom>()?.ApplyBounds();
    }

    protected override void Start()
    {
        if (CLCommMethod.GetCurrentRecord() is { } r) Remember(r);
        Refresh();
    }

    void Refresh()
    {
        if (header != null) header.Content = $"{Title}（{entries.Count}）　{(open ? "▲" : "▼")}";
        list?.SetActive(open && entries.Count > 0);
        if (list?.Rect is { } rect)
        {
            // As tall as its entries, so an empty row never hides the map under it.
            var h = Math.Min(entries.Count, VisibleRows) * RowHeight + 8;
            rect.Size = new Vector2(rect.Size.X, h);
            rect.LocalPosition = new Vector3(0, -(4 + h), rect.LocalPosition.Z);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var has = i < entries.Count;
            rows[i].GameObject.Parent!.SetActive(has);
            if (!has) continue;
            rows[i].Content = entries[i].Date + "　" + entries[i].Text;
            var faction = entries[i].Yanse;
            if (i < emblems.Count)
            {
                emblems[i].SetActive(faction.Length > 0);
                if (faction.Length > 0) FactionEmblem.Set(emblems[i], faction);
            }
            // The text starts after the emblem when there is one.
            if (rows[i].GameObject.Rect is { } r)
            {
                var lead = faction.Length > 0 ? EmblemRoom : 0;
                r.Size = new Vector2(-16 - lead, -16);
                r.LocalPosition = new Vector3(lead / 2, 0, r.LocalPosition.Z);
            }
        }
    }

    /// <summary>The log on the map's canvas, below the buttons at the top right.</summary>
    public static MapEventLog Build(GameObject canvas)
    {
        var width = 560f;
        var root = canvas.CreateUIChild("MapEventLog");
        root.Rect!.AnchorAt(new Vector2(1, 1), new Vector2(-14, -108), new Vector2(width, 56));
        var log = root.AddComponent<MapEventLog>();
        var head = Chrome.SecondaryButton(root, "BtnEventLog", Title, new Vector2(width, 52), 26);
        head.OnClick.Add(log.Toggle);
        log.header = head.GameObject.Find("Text")?.GetComponent<Text>();

        var list = UIFactory.Image(root, "EventList", Vector2.Zero, color: new Color(0.94f, 0.89f, 0.78f, 0.94f));
        list.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 0), new Vector2(0, -(12 + VisibleRows * 44)), new Vector2(width, VisibleRows * 44 + 8));
        log.list = list.GameObject;
        for (var i = 0; i < VisibleRows; i++)
        {
            var index = i;
            var row = UIFactory.Button(list.GameObject, "EventRow" + i, "", new Vector2(width - 16, 42), null, 21);
            row.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -4 - i * 44), new Vector2(width - 16, 42));
            if (row.GameObject.GetComponent<UIImage>() is { } img) img.Color = i % 2 == 0 ? new Color(0.87f, 0.8f, 0.66f, 0.55f) : new Color(0, 0, 0, 0);
            var t = row.GameObject.Find("Text")!.GetComponent<Text>()!;
            t.Alignment = TextAlignment.Left;
            t.Color = Chrome.InkText;
            t.Wrap = false;
            t.GameObject.Rect!.Stretch(8);
            row.OnClick.Add(() => log.Show(index));
            log.rows.Add(t);
            log.emblems.Add(FactionEmblem.AddUI(row.GameObject, CLConfig.grey, 34, new Vector2(-(width - 16) / 2 + 26, 0)));
        }
        return log;
    }
}
