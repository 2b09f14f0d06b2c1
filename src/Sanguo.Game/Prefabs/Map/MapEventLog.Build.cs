/*
 * Lays out the war report: a header button that opens and closes it, and below that a framed list
 * with filter buttons, entry rows, a notice for an empty log and a pager. Build only creates the
 * parts, connects their clicks and stores them in the log's fields. The log's Start then calls
 * Refresh, which fills the rows and hides the list while the report is closed. Refresh finds rows,
 * emblems and filter buttons by index, so they must be added in display order.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

public sealed partial class MapEventLog
{
    const float Width = 640, RowHeight = 54, HeadHeight = 52, FilterHeight = 46, PagerHeight = 44;

    /// <summary>The report on the map's canvas, below the buttons at the top right.</summary>
    public static MapEventLog Build(GameObject canvas)
    {
        var root = canvas.CreateUIChild("MapEventLog");
        root.Rect!.AnchorAt(new Vector2(1, 1), new Vector2(-14, -108), new Vector2(Width, HeadHeight + 4));
        var log = root.AddComponent<MapEventLog>();
        var head = Chrome.SecondaryButton(root, "BtnEventLog", Title, new Vector2(Width, HeadHeight), 26);
        head.OnClick.Add(log.Toggle);
        log.header = head.GameObject.Find("Text")?.GetComponent<Text>();

        // With six rows this is 46 + 6 × 54 + 44 + 26 = 440; the list's offset below the header is
        // derived from it, so a change in the row count carries through.
        var height = FilterHeight + VisibleRows * RowHeight + PagerHeight + 26;
        // Opaque paper in the house frame: the map's names must not show through the entries.
        var list = Chrome.Frame(root, "EventList", Vector2.Zero, ArtPaths.PanelPaper);
        list.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 0), new Vector2(0, -(4 + height)), new Vector2(Width, height));
        log.list = list.GameObject;

        for (var f = 0; f < Filters.Length; f++)
        {
            var name = Filters[f];
            var b = Chrome.SecondaryButton(list.GameObject, "EventFilter" + f, name, new Vector2(110, FilterHeight - 8), 22);
            // The step of 118 is the button's width of 110 and a gap of 8, which puts the three
            // filters at x = 67, 185 and 303.
            b.GameObject.Rect!.AnchorAt(new Vector2(0, 1), new Vector2(12 + 55 + f * 118, -FilterHeight / 2 - 2), new Vector2(110, FilterHeight - 8));
            b.OnClick.Add(() => log.SetFilter(name));
            log.filterButtons.Add(b);
        }

        for (var i = 0; i < VisibleRows; i++)
        {
            // A copy for the click handler: the loop has one i for all its turns, so handlers
            // capturing it would all see its final value, 6, and ask for a row past the page.
            var index = i;
            var y = -FilterHeight - 4 - i * RowHeight - RowHeight / 2;
            var row = UIFactory.Button(list.GameObject, "EventRow" + i, "", new Vector2(Width - 16, RowHeight - 2), null, 20);
            row.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(Width - 16, RowHeight - 2));
            // Every other row is shaded, as in the rosters, so a long log reads line by line.
            GeneralTable.Tone(row.GameObject, i);
            // The spot at the left of each row holds the emblem of the faction the entry is about.
            log.emblems.Add(FactionEmblem.AddUI(row.GameObject, CLConfig.grey, 34, new Vector2(-(Width - 16) / 2 + 26, 0)));
            // Refresh hides an unused row through this text's parent, so the text must stay a
            // direct child of the row button; the emblem, a child of the same button, then
            // disappears with it.
            var t = row.GameObject.Find("Text")!.GetComponent<Text>()!;
            t.Alignment = TextAlignment.Left;
            t.Color = Chrome.InkText;
            t.Wrap = true;
            t.LineSpacing = 0.95f;
            t.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 0.5f), new Vector2(22, 0), new Vector2(Width - 16 - 60, RowHeight - 4));
            row.OnClick.Add(() => log.Show(index));
            log.rows.Add(t);
        }

        // Shares the space of the first rows, which works because Refresh shows it only when no
        // entry passes the filter and every row is hidden.
        var empty = UIFactory.Label(list.GameObject, "EventEmpty", "暂无记载", 22, new Vector2(Width - 40, 40));
        empty.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -FilterHeight - 40), new Vector2(Width - 40, 40));
        empty.Color = Chrome.SoftInk;
        log.emptyText = empty;

        // Clear of the frame's bottom border.
        var pagerY = -(height - PagerHeight / 2 - 36);
        var newer = Chrome.SecondaryButton(list.GameObject, "BtnEventNewer", "▲ 较新", new Vector2(150, PagerHeight - 8), 20);
        newer.GameObject.Rect!.AnchorAt(new Vector2(0, 1), new Vector2(12 + 75, pagerY), new Vector2(150, PagerHeight - 8));
        // Entries run newest first, so newer means a lower page number; Page clamps the result to
        // the existing pages.
        newer.OnClick.Add(() => log.Page(-1));
        log.newerButton = newer;
        var older = Chrome.SecondaryButton(list.GameObject, "BtnEventOlder", "较早 ▼", new Vector2(150, PagerHeight - 8), 20);
        older.GameObject.Rect!.AnchorAt(new Vector2(1, 1), new Vector2(-12 - 75, pagerY), new Vector2(150, PagerHeight - 8));
        older.OnClick.Add(() => log.Page(1));
        log.olderButton = older;
        var pageText = UIFactory.Label(list.GameObject, "EventPage", "1/1", 20, new Vector2(200, 36));
        pageText.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, pagerY), new Vector2(200, 36));
        pageText.Color = Chrome.InkText;
        log.pageText = pageText;
        return log;
    }
}
