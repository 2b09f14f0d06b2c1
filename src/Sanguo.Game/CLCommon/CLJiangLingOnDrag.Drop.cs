using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.CLCommon;

/// <summary>What a drop does: the role slots, the cells, and the marker's word on it beforehand.</summary>
public sealed partial class CLJiangLingOnDrag
{
    /// <summary>
    /// A role has one holder and a general one role: earlier holders are blanked, and assigning the
    /// new role overwrites his old one, so his name must also leave the other slot's label.
    /// </summary>
    static void TakeRole(CLBattleSetSceneManager c, CLJiangLingModel me, string role, Text? label, Text? otherLabel)
    {
        foreach (var j in c.jianglingList)
            if (j.zhenxingzhiwu == role && j.id != me.id)
                j.zhenxingzhiwu = "";
        // The list holds the records the start stores; the dragged one is among them.
        me.zhenxingzhiwu = role;
        if (label != null) label.Content = me.name;
        if (otherLabel != null && otherLabel.Content == me.name) otherLabel.Content = "";
    }

    /// <summary>The general takes the cell; he leaves any other cell, and whoever held this position goes back to the list.</summary>
    void Place(CLBattleSetSceneManager c, CLJiangLingModel me, GameObject cell)
    {
        SetLabel(cell, "TextMingZi", me.name);
        if (Label(cell, "TextMingZi") is { } shown) { shown.FontSize = 30; UiKit.TextFit.OneLine(shown, 18); }
        SetLabel(cell, "Textid", me.id);
        foreach (var other in c.zhenxinggezilist)
            if (other != cell && Label(other, "Textid")?.Content == me.id)
            {
                SetLabel(other, "TextMingZi", "");
                SetLabel(other, "Textid", "");
            }
        var weizhi = cell.Name.Replace("WZ", "");
        foreach (var j in c.jianglingList)
            if (j.zhenxingweizhi == weizhi && j.id != me.id)
                j.zhenxingweizhi = "";
        me.zhenxingweizhi = weizhi;
    }

    (GameObject? Cell, double Dis) NearestCell(Color paint)
    {
        GameObject? best = null;
        var bestDis = 9999.0;
        if (Controller is not { } c || TempGezi == null) return (null, bestDis);
        // Painting every cell also wipes the previous highlight, so callers tint the chosen cell
        // afterwards. With no cells the distance stays 9999, beyond CellReach.
        foreach (var cell in c.zhenxinggezilist)
        {
            Tint(cell, paint);
            var d = CommMethod.GetDisByTwoTranform(TempGezi.Transform, cell.Transform);
            if (d < bestDis) { bestDis = d; best = cell; }
        }
        return (best, bestDis);
    }

    bool InReach(GameObject? slot) =>
        slot != null && TempGezi != null && CommMethod.GetDisByTwoTranform(TempGezi.Transform, slot.Transform) < SlotReach;

    void Light(GameObject? slot)
    {
        Tint(slot, SlotAtRest);
        if (InReach(slot)) Tint(slot, Cblue);
    }

    public const string LoneCommander = "仅一名将领：他须任主将，不能改任先锋";

    /// <summary>A lone general must command: making him vanguard would leave the army without a commander and
    /// the start would refuse, so that drop is not taken (the marker says why beforehand).</summary>
    static bool MustStayCommander(CLBattleSetSceneManager c, CLJiangLingModel me) =>
        c.jianglingList.Count == 1 && c.jianglingList[0].id == me.id;

    void ShowHint(GameObject? cell)
    {
        if (TempGeziHint == null || selfJiangLingModel is not { } me) return;
        var parts = new List<string>();
        var lone = Controller is { } c && MustStayCommander(c, me);
        // One role a general: taking the other one gives this one up, and the marker says so before the drop.
        if (InReach(zhushuaiGezi)) parts.Add(me.zhenxingzhiwu == "XianFeng" ? "改任主将（不再任先锋）" : "任命为主将");
        if (InReach(xianfengGezi) && lone)
        {
            TempGeziHint.Content = LoneCommander;
            TempGeziHint.Color = UiKit.Chrome.SoftInk;
            return;
        }
        if (InReach(xianfengGezi)) parts.Add(me.zhenxingzhiwu == "ZhuShuai" ? "改任先锋（不再任主将）" : "任命为先锋");
        if (cell != null)
        {
            var weizhi = cell.Name.Replace("WZ", "");
            var holder = Controller?.jianglingList.FirstOrDefault(j => j.zhenxingweizhi == weizhi && j.id != me.id);
            parts.Add(holder == null ? $"放入{weizhi}号位" : $"放入{weizhi}号位，替下{holder.name}");
        }
        TempGeziHint.Content = parts.Count == 0 ? "松开不作变动" : "松开：" + string.Join("，", parts);
        TempGeziHint.Color = parts.Count == 0 ? UiKit.Chrome.SoftInk : UiKit.Chrome.Lacquer;
    }
}
