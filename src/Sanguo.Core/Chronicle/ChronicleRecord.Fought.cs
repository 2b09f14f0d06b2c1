using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Chronicle;

public static partial class ChronicleRecord
{
    /// <summary>
    /// A battle the player fought in the battle scene, written by the result panel before its settlement (the
    /// stored generals still hold the troops they went into battle with): the pending battle's kind and place,
    /// the result, the troops lost on each side, and the fate of every captive, the enemy's after a win, the
    /// player's own after a loss.
    /// </summary>
    public static void FoughtBattle(bool won, List<CLJiangLingModel>? touxiang, List<CLJiangLingModel>? zhanshou,
        List<CLJiangLingModel>? shifang, List<CLJiangLingModel> left, List<CLJiangLingModel> right)
    {
        if (CLCommMethod.GetCurrentBattleSetInfo() is not { } s) return;
        var before = new Dictionary<string, CLJiangLingModel>(StringComparer.Ordinal);
        foreach (var j in CLCommMethod.GetJiangLingListByIds(left.Concat(right).Select(j => j.id).ToList()))
            before.TryAdd(j.id, j);
        int Lost(List<CLJiangLingModel> after) =>
            after.Sum(j => before.TryGetValue(j.id, out var b) ? Math.Max(0, b.bingli - Math.Max(0, j.bingli)) : 0);
        var enemy = right.Select(j => before.TryGetValue(j.id, out var b) ? b.yanse : j.yanse).FirstOrDefault(y => y.Length > 0) ?? "";

        var cityid = s.battleleixing switch { "GongCheng" => s.enemycityid, "ShouCheng" => s.cityid, _ => 0 };
        var city = cityid == 0 ? null : CLCommMethod.GetCityByCityId(cityid);
        var army = CLCommMethod.GetChuZhengBuDuiById(s.buduiid);
        var place = city?.mingcheng ?? (army == null ? "" : RoadName(army));
        var at = city?.position ?? army?.currentposition ?? default;
        var captives = (touxiang?.Count ?? 0) + (zhanshou?.Count ?? 0) + (shifang?.Count ?? 0);
        PlayerBattle(s.battleleixing, place, cityid, at, won, enemy, Lost(left), Lost(right), captives);

        foreach (var (list, fate) in new[] { (touxiang, Recruited), (zhanshou, Beheaded), (shifang, Released) })
            foreach (var c in list ?? [])
            {
                var who = before.TryGetValue(c.id, out var b) ? b : c;
                if (won) CaptiveFate(who, fate, at);
                else GeneralLost(who, enemy, fate, at);
            }
    }
}
