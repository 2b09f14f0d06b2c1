/*
 * Builds the two general rosters from one shared Shell, which lays out the count, the column
 * headers, the scrolling list and the closing buttons. MyRoster and AllRoster choose the columns,
 * add the button that leads to the other roster, and then call Sorts to give the headers their
 * clicks. Shell also hands the manager its label, row template and VirtualRows, all of which must
 * be set before the manager's Start fills the list.
 */
using System.Numerics;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.Rosters;

/// <summary>Builders of "Prefabs/CL/UI/CLMyJianglingPanel" and "Prefabs/CL/UI/CLAllJianglingPanel": a count, sortable
/// column headers and a long scrolling list.</summary>
internal static class RosterTemplates
{
    static readonly Vector2 Size = new(1560, 960);
    const int VisibleRows = 11;

    public static GameObject MyRoster(Scene s)
    {
        // Each SortButton name is looked up again in Sorts and in RosterPanel's SortButtons, so a
        // renamed button must change in all three places.
        Column[] cols =
        [
            GeneralTable.Name(240) with { SortButton = "BtnName" }, new("TextCity", "所在", 170, SortButton: "BtnSuoZai"),
            GeneralTable.BingZhong, .. Abilities(), GeneralTable.JiNeng(190),
        ];
        var (root, frame, mgr) = Shell<CLMyJianglingPanelManager>(s, "CLMyJianglingPanel", "我的将领", cols);
        PanelLayout.Secondary(frame, "BtnToAllJiangLing", "全部将领", new Vector2(230, 76), new Vector3(-560, -410, 0), mgr.BtnAllJiangLing);
        Sorts(frame, mgr, ("BtnSuoZai", mgr.BtnSuoZai));
        return root;
    }

    public static GameObject AllRoster(Scene s)
    {
        // "TextYanSe" is the cell that CLAllJianglingPanelManager.FillRow looks up to write the
        // faction's name and colour.
        Column[] cols =
        [
            GeneralTable.Name(240) with { SortButton = "BtnName" }, new("TextYanSe", "所属", 170, SortButton: "BtnSuoShu"),
            GeneralTable.BingZhong, .. Abilities(), GeneralTable.JiNeng(190),
        ];
        var (root, frame, mgr) = Shell<CLAllJianglingPanelManager>(s, "CLAllJianglingPanel", "全部将领", cols);
        PanelLayout.Secondary(frame, "BtnToMyJiangLing", "我的将领", new Vector2(230, 76), new Vector3(-560, -410, 0), mgr.BtnMyJiangLing);
        Sorts(frame, mgr, ("BtnSuoShu", mgr.BtnSuoShu));
        return root;
    }

    /// <summary>
    /// The with expressions make copies, so the shared GeneralTable columns keep their own width
    /// and sort button for other tables.
    /// </summary>
    static Column[] Abilities() =>
    [
        GeneralTable.WuLi with { SortButton = "BtnWuLi", Width = 120 }, GeneralTable.TiLi with { SortButton = "BtnTiLi", Width = 120 },
        GeneralTable.ZhiLi with { SortButton = "BtnZhiLi", Width = 120 }, GeneralTable.TongShuai with { SortButton = "BtnTongShuai", Width = 120 },
    ];

    static (GameObject Root, GameObject Frame, T Mgr) Shell<T>(Scene s, string name, string title, Column[] cols) where T : RosterPanel, new()
    {
        var (root, frame) = PanelLayout.Shell(s, name, title, Size);
        var mgr = root.AddComponent<T>();
        mgr.textjiangling = PanelLayout.Field(frame, "textjiangling", "将领总数：", new Vector3(-520, 390, 0), 160, 160);
        PanelLayout.Caption(frame, "SortNote", "点击列名排序", new Vector3(-200, 390, 0), 300, 24, TextAlignment.Left);

        var width = GeneralTable.Width(cols);
        // Row height plus a gap of 4. List computes the same sum for the wheel, so the two must
        // change together.
        var step = GeneralTable.RowHeight + 4;
        // Exactly 11 rows fit; with a viewport of this height VirtualRows keeps 11 + 2 = 13 rows,
        // the spare ones covering rows that are partly scrolled in.
        var height = VisibleRows * step;
        var at = new Vector3(0, -10, 0);
        // The header's sort buttons are wired by name in Sorts once the manager exists.
        GeneralTable.Header(frame, cols, width, at + new Vector3(0, height / 2 + 30, 0), _ => { });
        var well = CityPanelParts.Well(frame, "JiangLingWell", new Vector2(width + 12, height + 12), at);
        var (scroll, content) = List(well.GameObject, new Vector2(width, height));
        // The lambda runs now for the template and again for each pooled row, and it captures cols
        // and width so that all rows match the header.
        mgr.jinaglingitem = RowTemplate.Make(content, p => GeneralTable.Row(p, "JiangLingItem", cols, width));
        // Hidden because it is only a pattern and would show as an unfilled row; VirtualRows turns
        // it on just while copying.
        mgr.jinaglingitem.SetActive(false);
        var rows = scroll.GameObject.AddComponent<VirtualRows<CLJiangLingModel>>();
        rows.scroll = scroll;
        rows.template = mgr.jinaglingitem;
        rows.step = step;
        // InitJiangLingList returns before filling anything while this is null, so it has to be
        // set before Start.
        mgr.rows = rows;
        // This button and the corner one below both call ClosePanel, which resumes the map; the
        // button to the other roster leaves it paused.
        PanelLayout.Primary(frame, "BtnCloseRoster", "返回", new Vector2(230, 80), new Vector3(560, -410, 0), mgr.ClosePanel);
        PanelLayout.Close(frame, "ClosePanel", mgr.ClosePanel);
        return (root, frame, mgr);
    }

    /// <summary>
    /// Gives each header button its real click. The station argument is the one column in which the
    /// rosters differ: the city or the faction.
    /// </summary>
    static void Sorts(GameObject frame, RosterPanel mgr, (string Name, Action Click) station)
    {
        (string, Action)[] all =
        [
            ("BtnName", mgr.BtnName), station, ("BtnWuLi", mgr.BtnWuLi), ("BtnTiLi", mgr.BtnTiLi),
            ("BtnZhiLi", mgr.BtnZhiLi), ("BtnTongShuai", mgr.BtnTongShuai),
        ];
        foreach (var (name, click) in all)
        {
            // A name missing from the columns fails here, while the panel is being built, and not
            // later at a click.
            var b = frame.FindDeep(name)!.RequireComponent<Button>();
            // Drops the empty click that Shell passed to the header, so only the sort remains.
            b.OnClick.Clear();
            b.OnClick.Add(click);
        }
    }

    /// <summary>A clipped list whose rows place themselves (no layout), three rows a wheel notch.</summary>
    static (ScrollRect Scroll, GameObject Content) List(GameObject parent, Vector2 size)
    {
        // Stacking is off because VirtualRows sets each row's position from its item index, which
        // a layout would override.
        var sr = UIFactory.ScrollList(parent, "JiangLingList", size, stacked: false);
        sr.GameObject.Tag = PanelLayout.BlockTag;
        sr.WheelStep = 3 * (GeneralTable.RowHeight + 4);
        return (sr, sr.Content!.GameObject);
    }
}
