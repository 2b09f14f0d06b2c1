using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Game;

/// <summary>
/// A pending battle of a chosen kind in the current campaign, with the player's generals already placed, so
/// "CLBattleScene" can open on it directly (screenshots, the headless battle, tests). The player's choices are
/// made the way the enemy makes his: the five ablest, the best leader commanding, the strongest other leading
/// the vanguard, a drawn formation and stand.
/// </summary>
public static class PendingBattle
{
    /// <summary>Stores a battle of <paramref name="kind"/> ("GongCheng", "ShouCheng", "ZaoYu") between a city of the
    /// player and a garrisoned neighbour of another colour. Gives "" or, when the map offers no such pair, why not.
    /// <paramref name="scenarioPair"/> picks among the pairs (0 = the first).</summary>
    public static string Prepare(string kind, IGameRandom r, int scenarioPair = 0)
    {
        var colour = CLCommMethod.GetCurrentYansSe();
        var pairs = new List<(CLCityModel Own, CLCityModel Enemy)>();
        foreach (var own in CLCommMethod.GetCityListByYanSe(colour))
        {
            if (CLCommMethod.GetJiangLingCountByCityMode(own) == 0) continue;
            foreach (var n in CLCommMethod.GetLinkCityListByCity(own))
                if (n.yanse != colour && CLCommMethod.GetJiangLingCountByCityMode(n) > 0)
                    pairs.Add((own, n));
        }
        // Far from every garrisoned enemy: any garrisoned city of another colour will do for a look at a battle.
        if (pairs.Count == 0)
            foreach (var own in CLCommMethod.GetCityListByYanSe(colour))
                if (CLCommMethod.GetJiangLingCountByCityMode(own) > 0)
                    foreach (var n in CLCommMethod.GetCurrentCityList())
                        if (n.yanse != colour && CLCommMethod.GetJiangLingCountByCityMode(n) > 0)
                            pairs.Add((own, n));
        if (pairs.Count == 0) return "没有与敌方驻将城池相邻的我方城池";
        var (p, e) = pairs[Math.Abs(scenarioPair) % pairs.Count];
        var set = new CLBattleSetInfoModel { battleleixing = kind };
        List<CLJiangLingModel> player;
        switch (kind)
        {
            case "GongCheng":
                var attack = March(p, e, colour);
                (set.buduiid, set.cityid, set.enemycityid) = (attack.id, p.id, e.id);
                player = CLCommMethod.GetJiangLingListByIds(attack.jianglingid);
                break;
            case "ShouCheng":
                var siege = March(e, p, e.yanse);
                (set.enemybuduiid, set.cityid, set.enemycityid) = (siege.id, p.id, e.id);
                player = CLCommMethod.GetJiangLingListByCityId(p.id);
                break;
            case "ZaoYu":
                var ours = March(p, e, colour);
                var theirs = March(e, p, e.yanse);
                (set.buduiid, set.enemybuduiid) = (ours.id, theirs.id);
                player = CLCommMethod.GetJiangLingListByIds(ours.jianglingid);
                break;
            default:
                return "未知的战斗类型: " + kind;
        }
        var choice = CLBattleSceneManager.ChooseLikeTheEnemy(player, r);
        set.zhenxingid = choice.Formation.id;
        set.jianglingweizhi = choice.Stand;
        CLCommMethod.UpDataBattleSetInfoModel(set);
        CLCommMethod.UpDataBattleJiangLingModel(GameJson.WriteList(choice.Generals));
        return "";
    }

    /// <summary>An army of at most five of <paramref name="from"/>'s generals on its way to <paramref name="to"/>.</summary>
    static CLChuZhengBuDui March(CLCityModel from, CLCityModel to, string yanse)
    {
        var ids = CLCommMethod.GetJiangLingListByCityId(from.id).Take(5).Select(j => j.id).ToList();
        var bd = new CLChuZhengBuDui
        {
            id = CLDataManager.NewId(), yanse = yanse, jianglingid = ids, fromcityid = from.id, tocityid = to.id,
            fromposition = from.position, toposition = to.position,
            currentposition = (from.position + to.position) / 2,
        };
        CLCommMethod.AddChuZhengBuDuiList(bd, 0, null);
        CLCommMethod.UpDataJiangLingForChuZhengByIds(ids);
        return bd;
    }
}
