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
    /// player and a garrisoned neighbour of another colour, or between the two cities <paramref name="sides"/> names.
    /// The kind decides who marches and who holds a city: an attacking army is what a city sends (the player his
    /// best generals, one always staying home; the computer by its own rule), the defender fights with the whole
    /// garrison behind its walls (<paramref name="sides"/> may set them), and in a field encounter two armies meet
    /// without walls. Gives "" or, when the map offers no such pair, why not. <paramref name="scenarioPair"/> picks
    /// among the pairs (0 = the first); pairs where both cities hold two generals or more come first.</summary>
    public static string Prepare(string kind, IGameRandom r, int scenarioPair = 0, BattleSides? sides = null)
    {
        var colour = CLCommMethod.GetCurrentYansSe();
        CLCityModel p, e;
        if (sides is { FromCity: > 0 })
        {
            if (CLCommMethod.GetCityByCityId(sides.FromCity) is not { } from || CLCommMethod.GetCityByCityId(sides.ToCity) is not { } to)
                return "没有这座城池";
            if (from.id == to.id) return "两军须来自两座不同的城池";
            if (CLCommMethod.GetJiangLingCountByCityMode(from) == 0) return from.mingcheng + "城内没有将领";
            if (CLCommMethod.GetJiangLingCountByCityMode(to) == 0) return to.mingcheng + "城内没有将领";
            (p, e) = (from, to);
        }
        else
        {
            var pairs = Pairs(colour);
            if (pairs.Count == 0) return "没有与敌方驻将城池相邻的我方城池";
            (p, e) = pairs[Math.Abs(scenarioPair) % pairs.Count];
        }
        if (sides?.Walls is { } walls && kind != "ZaoYu")
        {
            var walled = kind == "ShouCheng" ? p : e;
            walled.chengfang = Math.Clamp(walls, 0, CLCommMethod.MaxChengFang);
            CLCommMethod.SaveCurrentCity(walled);
        }
        var set = new CLBattleSetInfoModel { battleleixing = kind };
        List<CLJiangLingModel> player;
        switch (kind)
        {
            case "GongCheng":
                var attack = March(p, e, p.yanse, PlayersArmy(p));
                (set.buduiid, set.cityid, set.enemycityid) = (attack.id, p.id, e.id);
                player = CLCommMethod.GetJiangLingListByIds(attack.jianglingid);
                break;
            case "ShouCheng":
                var siege = March(e, p, e.yanse, ComputersArmy(e, p));
                (set.enemybuduiid, set.cityid, set.enemycityid) = (siege.id, p.id, e.id);
                player = CLCommMethod.GetJiangLingListByCityId(p.id);
                break;
            case "ZaoYu":
                var ours = March(p, e, p.yanse, PlayersArmy(p));
                var theirs = March(e, p, e.yanse, ComputersArmy(e, p));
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

    static List<(CLCityModel Own, CLCityModel Enemy)> Pairs(string colour)
    {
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
        // Where both sides can leave one at home, an army and a garrison differ.
        static bool Manned(CLCityModel c) => CLCommMethod.GetJiangLingCountByCityMode(c) >= 2;
        return pairs.OrderBy(x => Manned(x.Own) && Manned(x.Enemy) ? 0 : 1).ToList();
    }

    /// <summary>The player's attack: his best generals by auto-battle strength, at most five, one staying home.</summary>
    static List<string> PlayersArmy(CLCityModel from)
    {
        var ranked = CLCommMethod.GetJiangLingListByCityId(from.id).OrderByDescending(CLCommMethod.GetShiLiByJiangLing).ToList();
        return ranked.Take(Math.Clamp(ranked.Count - 1, 1, CLCommMethod.MaxBuDuiJiangLing)).Select(j => j.id).ToList();
    }

    /// <summary>A computer city's attack on <paramref name="target"/> as its decision sizes it: its best five when it
    /// has five, else one more than the target's defenders (at least one, one staying home where it can).</summary>
    static List<string> ComputersArmy(CLCityModel from, CLCityModel target)
    {
        var ranked = CLCommMethod.SortJiangLingBySanWei(CLCommMethod.GetJiangLingListByCityId(from.id));
        var count = ranked.Count >= CLCommMethod.MaxBuDuiJiangLing ? CLCommMethod.MaxBuDuiJiangLing
            : Math.Min(CLCommMethod.GetJiangLingCountByCityMode(target) + 1, Math.Max(ranked.Count - 1, 1));
        return ranked.Take(count).Select(j => j.id).ToList();
    }

    /// <summary>An army of <paramref name="ids"/> of <paramref name="from"/>'s generals on its way to <paramref name="to"/>.</summary>
    static CLChuZhengBuDui March(CLCityModel from, CLCityModel to, string yanse, List<string> ids)
    {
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

/// <summary>The two cities whose garrisons fight (the first is the player's side; 0 and 0: the first pair the map
/// offers) and the defender's walls, if set.</summary>
public sealed record BattleSides(int FromCity, int ToCity, int? Walls);
