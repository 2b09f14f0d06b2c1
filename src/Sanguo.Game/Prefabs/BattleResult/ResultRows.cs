using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>A column of rows on a result panel: the player's fighters with what the battle cost them, or the
/// captives with the values the player judges them by.</summary>
public sealed class ResultRows : Behaviour
{
    /// <summary>
    /// Distance from one row's top to the next; the row itself is 6 less, which leaves the gap.
    /// </summary>
    public const float RowHeight = 76;
    public float width = 520;

    public const float LineHeight = 40;
    public const string SelvesHead = "诸将本阵", SummonedHead = "召唤兵";

    /// <summary>Each fighter's soldiers from where they started to what is left, then the generals' own units and
    /// any summoned units on a line each, so the rows add up to <paramref name="count"/>'s total, the side
    /// panel's figure, which is returned. Without a count from the field, the stored troops against what the
    /// fighters kept.</summary>
    public Figure ShowFighters(List<CLJiangLingModel> fighters, SideCount? count = null)
    {
        Clear();
        count ??= Stored(fighters);
        for (var i = 0; i < fighters.Count; i++)
        {
            var j = fighters[i];
            Row(i, j.name + " - " + j.bingzhong, Troops(count.SoldiersOf(j.id)));
        }
        var y = fighters.Count * RowHeight;
        if (count.Selves.Start > 0)
            y = Line(y, "LineSelves", SelvesHead + "　" + Troops(count.Selves));
        if (count.Summoned.Start > 0)
            Line(y, "LineSummoned", SummonedHead + "　" + Troops(count.Summoned));
        return count.Total;
    }

    static string Troops(Figure f) => $"兵力 {f.Start} → {f.Left}" + (f.Lost > 0 ? $"　<color=#8E1F1B>损失 {f.Lost}</color>" : "");

    /// <summary>Troops as still stored against what the fighters kept.</summary>
    static SideCount Stored(List<CLJiangLingModel> fighters)
    {
        var before = CLCommMethod.GetJiangLingListByIds(fighters.Select(j => j.id).ToList()).ToDictionary(j => j.id, j => j.bingli);
        return new SideCount(
            fighters.Select(j => (j.id, new Figure(before.TryGetValue(j.id, out var b) ? b : j.bingli, j.bingli))).ToList(),
            default, default);
    }

    public void ShowCaptives(List<CLJiangLingModel> captives)
    {
        Clear();
        if (captives.Count == 0)
        {
            var none = Chrome.Body(GameObject, "TextNone", "此战未能俘获敌将", new Vector2(width, 40), 24);
            none.Color = Chrome.SoftInk;
            none.GameObject.Rect!.AnchorMin = none.GameObject.Rect.AnchorMax = new Vector2(0.5f, 1);
            none.Transform.LocalPosition = new Vector3(0, -40, 0);
        }
        for (var i = 0; i < captives.Count; i++)
            Row(i, captives[i].name + " - " + captives[i].bingzhong, Values(captives[i]));
    }

    /// <summary>
    /// Shared with CaptiveItem, so a captive reads the same on the win panel and in the captive
    /// list.
    /// </summary>
    public static string Values(CLJiangLingModel j) =>
        $"统帅 {j.tongshuai}　武力 {j.wuli}　智力 {j.zhili}　体力 {j.tili}　技能 {CLSkillConfig.GetSkillNameById(j.wujiangji)}";

    void Clear()
    {
        // Iterates over a copy, so that destroying a child cannot disturb the enumeration.
        foreach (var c in GameObject.Children.ToList()) c.Destroy();
    }

    float Line(float y, string name, string text)
    {
        var line = Chrome.Body(GameObject, name, text, new Vector2(width - 30, LineHeight - 4), 21, TextAlignment.Left);
        line.Color = Chrome.SoftInk;
        line.Wrap = false;
        var r = line.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        r.Pivot = new Vector2(0.5f, 1);
        line.Transform.LocalPosition = new Vector3(0, -y - 4, 0);
        return y + LineHeight;
    }

    void Row(int i, string head, string line)
    {
        var row = UIFactory.Image(GameObject, "Row" + i, new Vector2(width, RowHeight - 6),
            Scene.Runtime.Resources.LoadSprite(i % 2 == 0 ? Sanguo.Art.ArtCatalog.Ui.RowA : Sanguo.Art.ArtCatalog.Ui.RowB));
        var r = row.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        r.Pivot = new Vector2(0.5f, 1);
        // Row 0 touches the column's top edge and row 2 starts at -152.
        row.Transform.LocalPosition = new Vector3(0, -i * RowHeight, 0);
        var name = Chrome.Body(row.GameObject, "TextName", head, new Vector2(width - 30, 34), 26, TextAlignment.Left);
        name.Face = FontFace.Serif;
        name.Wrap = false;
        name.Transform.LocalPosition = new Vector3(0, 15, 0);
        var values = Chrome.Body(row.GameObject, "TextValues", line, new Vector2(width - 30, 30), 21, TextAlignment.Left);
        values.Color = Chrome.SoftInk;
        values.Wrap = false;
        values.Transform.LocalPosition = new Vector3(0, -18, 0);
    }
}
