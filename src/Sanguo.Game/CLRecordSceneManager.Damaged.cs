using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// Campaigns whose save breaks the campaign's rules: their card is marked and kept (it can be deleted), resuming
/// one opens nothing and changes nothing but says what is wrong, and 修复 is offered where a sound repair exists.
/// </summary>
public sealed partial class CLRecordSceneManager
{
    public const string DamagedMark = "存档数据有误，无法继续";
    public const string ShowProblems = "查看问题";

    /// <summary>Fixed texts of the damaged mark and dialog, warmed with the screen's own.</summary>
    public static IEnumerable<string> DamagedTexts =>
        [DamagedMark, ShowProblems, DamagedCampaignDialog.Title, DamagedCampaignDialog.RepairLabel, "关闭", "修复将会：", "存档没有任何改动", "修复完成，已更改："];

    /// <summary>The faults of each listed campaign that has any, by slot id.</summary>
    readonly Dictionary<string, List<CampaignFault>> _damaged = new(StringComparer.Ordinal);

    public bool IsDamaged(string biaoshi) => _damaged.ContainsKey(biaoshi);

    void CheckCampaign(GameObject row, CLMainRecordModel record)
    {
        var faults = CampaignCheck.Run(record.biaoshiid);
        if (faults.Count == 0)
        {
            _damaged.Remove(record.biaoshiid);
            return;
        }
        if (!_damaged.ContainsKey(record.biaoshiid))
            Runtime.Log.Warn($"campaign {record.biaoshiid} ({record.mapname}) breaks {faults.Count} rule(s): "
                + string.Join("; ", faults.Select(f => f.Detail)));
        _damaged[record.biaoshiid] = faults;
        if (row.Find("Holdings")?.GetComponent<Text>() is { } holdings)
        {
            holdings.Content = DamagedMark;
            holdings.Color = Chrome.Lacquer;
        }
        if (row.Find("BtnStart/Text")?.GetComponent<Text>() is { } start) start.Content = ShowProblems;
    }

    /// <summary>True when <paramref name="biaoshi"/> is damaged: the dialog says so and nothing is stored.</summary>
    bool RefuseDamaged(string biaoshi)
    {
        // Asked afresh: the card may have been drawn before the save changed.
        var faults = CampaignCheck.Run(biaoshi);
        if (faults.Count == 0) return false;
        Click();
        var record = CLDataManager.GetRecordMain().FirstOrDefault(r => r.biaoshiid == biaoshi);
        DamagedCampaignDialog.Show(GameObject, record, faults, () => Repair(biaoshi), null);
        return true;
    }

    void Repair(string biaoshi)
    {
        var (repaired, refused) = CampaignCheck.Repair(biaoshi);
        if (refused.Length > 0)
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", refused);
        else
        {
            Runtime.Log.Info($"campaign {biaoshi} repaired: {string.Join("; ", repaired.Select(f => f.Detail))}");
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", "修复完成，已更改：<br>"
                + string.Join("<br>", repaired.Take(4).Select(f => "· " + f.RepairText))
                + (repaired.Count > 4 ? $"<br>· ……另有 {repaired.Count - 4} 处" : ""));
        }
        InitRecordList();
    }
}
