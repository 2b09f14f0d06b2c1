/*
 * Fills a column of a result panel with one row per general, in list order. ShowFighters and
 * ShowCaptives each clear the column first and then call Row, so either can be called again with a
 * new list. Fighters are compared with their stored records, so ShowFighters must run before the
 * settlement writes the battle's outcome.
 */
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

    /// <summary>Troops before the battle (as still stored) against the troops it left; gives both totals.</summary>
    public (int Before, int After) ShowFighters(List<CLJiangLingModel> fighters)
    {
        var total = (Before: 0, After: 0);
        Clear();
        // ToDictionary throws on a repeated key, so the stored records must have distinct ids.
        var before = CLCommMethod.GetJiangLingListByIds(fighters.Select(j => j.id).ToList()).ToDictionary(j => j.id, j => j.bingli);
        for (var i = 0; i < fighters.Count; i++)
        {
            var j = fighters[i];
            // A fighter with no stored record counts his present troops as the earlier figure and
            // so shows no loss.
            var had = before.TryGetValue(j.id, out var b) ? b : j.bingli;
            // From 1000 down to 640 gives a loss of 360; a fighter who ends with more than he had
            // gives 0 and no red text.
            var lost = Math.Max(had - j.bingli, 0);
            Row(i, j.name + " - " + j.bingzhong, $"兵力 {had} → {j.bingli}" + (lost > 0 ? $"　<color=#8E1F1B>损失 {lost}</color>" : ""));
            total = (total.Before + had, total.After + j.bingli);
        }
        return total;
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
