/*
 * Builds the expedition panel's object tree in code and wires it to its ChuZhengPanelManager.
 * Build lays out the shell, adds the manager, then stores in its fields the labels, list content
 * and row template it works with, and hands its methods to the buttons. Row makes the one hidden
 * row template, from the same column array that sizes the header and list, so headings and cells
 * stay aligned. Child names and child order matter, because the manager and the chosen-count label
 * look row parts up by them.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Builder of "Prefabs/CL/UI/ChuZhengPanel": the city's figures, one row per general with a choice seal and a
/// troops slider, the grain cost and the commands.</summary>
internal static class ChuZhengPanelTemplate
{
    static readonly Vector2 Size = new(1500, 960);
    const float ToggleWidth = 80, SliderWidth = 290;

    /// <summary>
    /// The first and last entries must stay the toggle and the slider: Row builds those two itself
    /// and makes plain labels only of the columns between them.
    /// </summary>
    static Column[] Columns =>
    [
        new("TogSelect", "出征", ToggleWidth), GeneralTable.Name(210), GeneralTable.BingZhong,
        GeneralTable.WuLi with { Width = 80 }, GeneralTable.TiLi with { Width = 80 }, GeneralTable.ZhiLi with { Width = 80 },
        GeneralTable.TongShuai with { Width = 80 }, GeneralTable.JiNeng(150),
        new("TextBingLi", "兵力", 110, TextAlignment.Right), new("BingLiSlider", "分配兵力（0～1000）", SliderWidth),
    ];

    public static GameObject Build(Scene s)
    {
        var (root, frame) = PanelLayout.Shell(s, "ChuZhengPanel", "出征", Size);
        var mgr = root.AddComponent<ChuZhengPanelManager>();
        (mgr.textcityname, mgr.textyanse, mgr.textjiangling, mgr.textbingli) = CityPanelParts.Figures(frame, 360, 1300);
        PanelLayout.Caption(frame, "GarrisonNote", "（驻军为城中尚未分配给将领的守军）", new Vector3(420, 322, 0), 520, 22, TextAlignment.Right);

        var cols = Columns;
        var width = GeneralTable.Width(cols);
        const int visible = 7;
        // Seven rows of 54 plus 4 each give 406, so the header's centre lands at 36 + 203 + 28 =
        // 267, just above the list.
        var height = visible * (GeneralTable.RowHeight + 4);
        var at = new Vector3(0, 36, 0);
        GeneralTable.Header(frame, cols, width, at + new Vector3(0, height / 2 + 28, 0));
        var well = CityPanelParts.Well(frame, "JiangLingWell", new Vector2(width + 12, height + 12), at);
        var list = UIFactory.ScrollList(well.GameObject, "JiangLingList", new Vector2(width, height));
        list.GameObject.Tag = PanelLayout.BlockTag;
        mgr.content = list.Content!.GameObject;
        mgr.jinaglingitem = RowTemplate.Make(mgr.content, p => Row(p, cols, width));
        // Inactive, so the template does not show as an empty row in the list.
        mgr.jinaglingitem.SetActive(false);

        mgr.textliangcaotip = PanelLayout.Value(frame, "textliangcaotip", new Vector3(-360, -225, 0), 520, 30);
        PanelLayout.Icon(frame, PanelLayout.GrainIcon, new Vector3(-650, -225, 0), 40);
        var chosen = PanelLayout.Caption(frame, "TextChosen", "", new Vector3(250, -225, 0), 420, 26, TextAlignment.Right);
        // Recounted each frame from the rows' toggles, so it follows clicks without an event;
        // Children[0] holds only while Row creates the toggle first.
        chosen.GameObject.AddComponent<LiveText>().text = () =>
            $"已选将领：{mgr.jianglingitemlist.Count(r => r.Transform.Children[0].GameObject.GetComponent<Toggle>()!.IsOn)}"
            + $"/{ChuZhengPanelManager.MaxGenerals}";
        mgr.texttip = Chrome.Body(frame, "texttip", "", new Vector2(900, 40), 26);
        mgr.texttip.Color = Chrome.Lacquer;
        mgr.texttip.Transform.LocalPosition = new Vector3(0, -280, 0);

        var go = PanelLayout.Primary(frame, "BtnChuZheng", "出征", new Vector2(230, 84), new Vector3(520, -385, 0), mgr.BtnChuZheng);
        go.GameObject.AddComponent<HoverHint>().text = () => "选择1～5名将领，粮食在出征时支付";
        PanelLayout.Secondary(frame, "BtnSave", "保存分配", new Vector2(230, 84), new Vector3(270, -385, 0), mgr.BtnSave);
        CityPanelParts.Tabs(frame, -385, ("BtnNeiZheng", "内政", mgr.BtnNeiZheng), ("BtnJunShi", "军事", mgr.BtnJunShi));
        // Tabs has already placed these two, so the shift is added to their positions, away from
        // the buttons at 270 and 520.
        foreach (var tab in new[] { "BtnNeiZheng", "BtnJunShi" })
            frame.Find(tab)!.Transform.LocalPosition += new Vector3(-400, 0, 0);
        PanelLayout.Close(frame, "ClosePanel", mgr.ClosePanel);
        return root;
    }

    /// <summary>One general's row, its children in the order the panel relies on.</summary>
    static GameObject Row(GameObject parent, Column[] cols, float width)
    {
        var sprite = parent.Scene.Runtime.Resources.LoadSprite(Sanguo.Art.ArtCatalog.Ui.RowA);
        var row = UIFactory.Image(
            parent, "JiangLingItem", new Vector2(width, GeneralTable.RowHeight), sprite, sprite == null ? Chrome.Paper : Color.White).GameObject;
        row.Tag = PanelLayout.BlockTag;
        var res = parent.Scene.Runtime.Resources;
        var x = -width / 2 + GeneralTable.Padding;
        // The lambda advances x as it runs, so ToArray is needed to fix the centres in one ordered
        // pass. At width 1302, x starts at -635: the 80-wide toggle centres on -595, the 210-wide
        // name on -450.
        var centres = cols.Select(c => { var m = x + c.Width / 2; x += c.Width; return m; }).ToArray();
        // Must be the row's first child, as the chosen count reads it by index.
        var toggle = UIFactory.Toggle(
            row, "TogSelect", new Vector2(44, 44), false, res.LoadSprite(ArtPaths.ToggleOff), res.LoadSprite(ArtPaths.ToggleOn));
        toggle.Transform.LocalPosition = new Vector3(centres[0], 0, 0);
        toggle.GameObject.Tag = PanelLayout.BlockTag;
        // Carries the general's id, which the manager reads back as TextId when saving and setting
        // out; it is hidden from the player.
        var id = GeneralTable.Cell(row, new Column("TextId", "", 10), Vector3.Zero);
        id.Visible = false;
        for (var i = 1; i < cols.Length - 1; i++) GeneralTable.Cell(row, cols[i], new Vector3(centres[i], 0, 0));
        PanelLayout.Slider(row, "BingLiSlider", new Vector2(SliderWidth - 40, 18), new Vector3(centres[^1], 0, 0));
        return row;
    }
}
