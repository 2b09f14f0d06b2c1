/*
 * Lays out the domestic panel: figures on top, three development cards in the middle, two searches
 * below and the tabs at the foot. Card and Search build the repeated groups and return the label
 * or button that the manager keeps for later updates. Hints and remaining counts are passed as
 * functions that read mgr.cityModel when called, so they follow the manager whenever it replaces
 * its city. The object names matter too, because the manager looks up a card's button by name.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Builder of "Prefabs/CL/UI/NeiZhengPanel": the city's figures, three development cards, two searches.</summary>
internal static class NeiZhengPanelTemplate
{
    static readonly Vector2 Size = new(1380, 860);

    public static GameObject Build(Scene s)
    {
        var (root, frame) = PanelLayout.Shell(s, "NeiZhengPanel", "内政", Size);
        // Added before the cards and searches, because they take its methods as click handlers and
        // capture it in their hints.
        var mgr = root.AddComponent<NeiZhengPanelManager>();
        (mgr.textcityname, mgr.textyanse, mgr.textjiangling, mgr.textbingli) = CityPanelParts.Figures(frame, 300, 1200);
        mgr.textjibie = PanelLayout.Field(frame, "textjibie", "级别：", new Vector3(-480, 240, 0), 100, 160);
        PanelLayout.Rule(frame, new Vector3(0, 200, 0), 1200);

        var cost = NeiZhengPanelManager.DevelopCost;
        // The pattern matches from 999 up, the same point at which the manager declines to
        // develop. With no city yet it does not match, and the hint falls back to the cost note.
        mgr.textnongye = Card(frame, "NongYe", "农业", -400, $"/{NeiZhengPanelManager.MaxNongShang}", "开发农业", mgr.BtnNongYe,
            $"花费{cost}银两，农业+3～5", () => mgr.cityModel is { nongye: > 998 } ? "当前城池农业已经最大，无需发展!" : null);
        mgr.textshangye = Card(frame, "ShangYe", "商业", 0, $"/{NeiZhengPanelManager.MaxNongShang}", "发展商业", mgr.BtnShangYe,
            $"花费{cost}银两，商业+3～5", () => mgr.cityModel is { shangye: > 998 } ? "当前城池商业已经最大，无需发展!" : null);
        // The wall cap is 99, so this hint changes once the value is above 98.
        mgr.textchengfang = Card(frame, "ChengFang", "城防", 400, $"/{NeiZhengPanelManager.MaxChengFang}", "加固城防", mgr.BtnChengFang,
            $"花费{cost}银两，城防+5", () => mgr.cityModel is { chengfang: > 98 } ? "当前城防已经最大，无需发展!" : null);

        PanelLayout.Rule(frame, new Vector3(0, -110, 0), 1200);
        // The same 30 silver pays for a silver search as for a development, hence the shared cost
        // in the text.
        mgr.btnTanSuo = Search(frame, "BtnTanSuo", "银两探索", -290, mgr.BtnTanSuo, () => Left(mgr.cityModel?.tansuo),
            $"花费{cost}银两", "可能获得：10～84银两、10～84粮食、<br>5～9宝石，或一名将领加入");
        mgr.btnBaoShiTanSuo = Search(frame, "BtnBaoShiTanSuo", "宝石探索", 290, mgr.BtnBaoShiTanSuo, () => Left(mgr.cityModel?.baoshitansuo),
            $"花费{NeiZhengPanelManager.GemSearchCost}宝石", "可能获得：110～283银两、110～283粮食、<br>10～18宝石，或一名优秀将领加入");

        CityPanelParts.Tabs(frame, -372, ("BtnJunShi", "军事", mgr.BtnJunShi), ("BtnChuZheng", "出征", mgr.BtnChuZheng));
        PanelLayout.Close(frame, "ClosePanel", mgr.ClosePanel);
        return root;
    }

    /// <summary>
    /// Searches left this month: 1 done leaves 2, 3 done leaves 0. An unset city counts as none
    /// done and gives 3, and the result does not drop below 0.
    /// </summary>
    static int Left(int? done) => Math.Max(0, NeiZhengPanelManager.SearchesPerMonth - (done ?? 0));

    /// <summary>
    /// Builds one development card and returns its value label. The key forms the names: "NongYe"
    /// gives "textnongye" and "BtnNongYe". The button name has to equal the one the manager passes
    /// to Develop, since the rising tip searches for it to find its place.
    /// </summary>
    static Text Card(GameObject frame, string key, string title, float x, string cap, string action, Action click, string note, Func<string?> atMax)
    {
        var well = CityPanelParts.Well(frame, "Card" + key, new Vector2(360, 270), new Vector3(x, 45, 0)).GameObject;
        var head = Chrome.Body(well, "Title" + key, title, new Vector2(300, 44), 30);
        head.Face = FontFace.Serif;
        head.Transform.LocalPosition = new Vector3(0, 95, 0);
        // The value is aligned right and the cap beside it left, so the two read as one figure
        // such as 120/999.
        var value = PanelLayout.Value(well, "text" + key.ToLowerInvariant(), new Vector3(-79, 40, 0), 150, 40);
        value.Alignment = TextAlignment.Right;
        PanelLayout.Caption(well, "Cap" + key, cap, new Vector3(56, 36, 0), 100, 26, TextAlignment.Left);
        var b = PanelLayout.Primary(well, "Btn" + key, action, new Vector2(220, 76), new Vector3(0, -35, 0), click);
        // At the cap the hint gives the reason; below it atMax returns null and the cost note is
        // shown instead.
        b.GameObject.AddComponent<HoverHint>().text = () => atMax() ?? note;
        PanelLayout.Note(well, "Note" + key, note, new Vector3(0, -102, 0), 330);
        return value;
    }

    static Button Search(GameObject frame, string name, string label, float x, Action click, Func<int> left, string cost, string gains)
    {
        var b = PanelLayout.Primary(frame, name, label, new Vector2(250, 80), new Vector3(x, -160, 0), click);
        var note = PanelLayout.Note(frame, name + "Note", "", new Vector3(x, -220, 0), 560);
        // The note is built empty and gets its text from this function, so the count in it follows
        // each search without the manager touching the label.
        note.GameObject.AddComponent<LiveText>().text = () => $"{cost}，本月还可探索{left()}次";
        var g = PanelLayout.Caption(frame, name + "Gains", gains, new Vector3(x, -272, 0), 520, 20, TextAlignment.Upper);
        // The gains text breaks into two lines, so the box is given a height of 64 and aligned to
        // the top.
        g.GameObject.Rect!.Size = new Vector2(520, 64);
        // This explains the button that the manager disables at the monthly limit; while searches
        // remain there is no hint text.
        b.GameObject.AddComponent<HoverHint>().text = () => left() == 0 ? "本月在此城已探索3次，下个月再来吧" : null;
        return b;
    }
}
