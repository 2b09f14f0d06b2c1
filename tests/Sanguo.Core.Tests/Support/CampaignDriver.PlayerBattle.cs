/*
 * Settles one battle of the player's without a battle scene. PlayerBattle gets its kind and setup
 * from Arrive or Encounter, ends a walk-over at once, and otherwise saves and closes the map,
 * reads both sides from the store, draws an outcome and opens a new view. Win and Lose set the
 * remaining troops, let Decide pick the captives and pass the lists to the settlement for that
 * kind. Every draw comes from the shared seeded generator, so adding or reordering draws changes
 * the rest of a seeded run.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.Support;

public sealed partial class CampaignDriver
{
    /// <summary>
    /// A battle handed to the player, as the ready-for-battle panel, the battle setup, the battle and its
    /// result panels would settle it: a walk-over into an empty city while the map is open, otherwise the map
    /// stores its armies and closes, the player retreats, wins or loses, and the map opens again from the store.
    /// </summary>
    private void PlayerBattle(string kind, CLBattleSetInfoModel s, IArmyMarker marker)
    {
        // The attacked city: the enemy's in "GongCheng", the player's own in "ShouCheng". A
        // "ZaoYu" setup names no city, so the test below skips the lookup for it.
        var contested = kind == "GongCheng" ? s.enemycityid : s.cityid;
        if (kind != "ZaoYu" && CLCommMethod.GetJiangLingListByCityId(contested).Count == 0)
        {
            LastStep += " (walk-over)";
            // The army passed is the one that marched: the player's in "GongCheng", the enemy's in
            // "ShouCheng". The view stays open, so the marker is still valid.
            CLCommMethod.ZhiJieShengLi(contested, kind == "GongCheng" ? s.buduiid : s.enemybuduiid, marker);
            return;
        }

        // Must come before Close: the markers' models hold the current positions, and both the
        // lookups below and the next view read the store.
        View.SaveAllBuDui();
        CLCommMethod.UpDataBattleSetInfoModel(s);
        View.Close();
        // Defenders have no army, so they are the first generals stationed in the city, up to the
        // limit. An enemy garrison is sorted before the same cut.
        var own = kind == "ShouCheng"
            ? CLCommMethod.GetJiangLingListByCityId(s.cityid).Take(CLCommMethod.MaxShouChengJiangLing).ToList()
            : CLCommMethod.GetJiangLingListByIds(CLCommMethod.GetChuZhengBuDuiById(s.buduiid)!.jianglingid);
        var enemy = kind == "GongCheng"
            ? CLCommMethod.SortJiangLingBySanWei(CLCommMethod.GetJiangLingListByCityId(s.enemycityid))
                .Take(CLCommMethod.MaxShouChengJiangLing).ToList()
            : CLCommMethod.GetJiangLingListByIds(CLCommMethod.GetChuZhengBuDuiById(s.enemybuduiid)!.jianglingid);
        var direnyanse = kind == "GongCheng" ? CLCommMethod.GetCityByCityId(s.enemycityid)!.yanse
            : CLCommMethod.GetChuZhengBuDuiById(s.enemybuduiid)!.yanse;

        // 0 to 19 retreats (20%), 20 to 64 wins (45%), 65 to 99 loses (35%).
        var roll = pick.Next(100);
        if (roll < 20)
            Retreat(kind, own);
        else if (roll < 65)
            Win(kind, own, enemy);
        else
            Lose(kind, own, enemy, direnyanse);
        View = HeadlessMapView.Open();
    }

    private void Retreat(string kind, List<CLJiangLingModel> own)
    {
        LastStep += " (retreat)";
        if (kind == "GongCheng")
            CLCommMethod.GongChengCheTui(own);
        else if (kind == "ZaoYu")
            CLCommMethod.ZaoYuCheTui(own);
        else
            CLCommMethod.ShouChengCheTui();
    }

    private void Win(string kind, List<CLJiangLingModel> own, List<CLJiangLingModel> enemy)
    {
        // The upper bound is exclusive, hence the + 1: 1000 troops leave 0 to 1000, so a winner
        // can end with none.
        foreach (var j in own)
            j.bingli = pick.Next(j.bingli + 1);
        foreach (var j in enemy)
            j.bingli = 0;
        var (touxiang, zhanshou, shifang) = Decide(enemy);
        LastStep += $" (won, {touxiang.Count}/{zhanshou.Count}/{shifang.Count} captives)";
        var captives = touxiang.Count + zhanshou.Count + shifang.Count > 0;
        // Without captives another method settles the win. Those for "ShouCheng" and "ZaoYu" take
        // enemy before own, the reverse of the captive versions, and the compiler cannot catch a
        // swap because both are the same list type.
        switch (kind, captives)
        {
            case ("GongCheng", true): CLCommMethod.ChuLiWinEndForGongCheng(touxiang, zhanshou, shifang, own); break;
            case ("GongCheng", false): CLCommMethod.ChuLiWinEndForGongChengNoFuLu(own); break;
            case ("ShouCheng", true): CLCommMethod.ChuLiWinEndForShouCheng(touxiang, zhanshou, shifang, own, enemy); break;
            case ("ShouCheng", false): CLCommMethod.ChuLiWinEndForShouChengNoFuLu(enemy, own); break;
            case ("ZaoYu", true): CLCommMethod.ChuLiWinEndForZaoYu(touxiang, zhanshou, shifang, own, enemy); break;
            default: CLCommMethod.ChuLiWinEndForZaoYuNoFuLu(enemy, own); break;
        }
    }

    private void Lose(string kind, List<CLJiangLingModel> own, List<CLJiangLingModel> enemy, string direnyanse)
    {
        foreach (var j in own)
            j.bingli = 0;
        // Here the player's own generals are captured, so Beheaded can hold them too. With no
        // captives the same methods get three empty lists.
        var (touxiang, zhanshou, shifang) = Decide(own);
        LastStep += $" (lost, {touxiang.Count}/{zhanshou.Count}/{shifang.Count} captives)";
        if (kind == "GongCheng")
            CLCommMethod.ChuLiLostEndForGongCheng(touxiang, zhanshou, shifang, own, enemy, direnyanse);
        else if (kind == "ShouCheng")
            CLCommMethod.ChuLiLostEndForShouCheng(touxiang, zhanshou, shifang, enemy, direnyanse);
        else
            CLCommMethod.ChuLiLostEndForZaoYu(touxiang, zhanshou, shifang, own, enemy, direnyanse);
    }

    /// <summary>Some of the beaten fighters are captured; each captive surrenders, is beheaded or released.</summary>
    private (List<CLJiangLingModel>, List<CLJiangLingModel>, List<CLJiangLingModel>) Decide(List<CLJiangLingModel> beaten)
    {
        List<CLJiangLingModel> touxiang = [], zhanshou = [], shifang = [];
        foreach (var j in beaten)
        {
            // Each fighter has a 40% chance of capture, then an even chance of each fate: 0
            // surrenders, 1 is beheaded, 2 is released. A captive costs two draws, anyone else
            // one.
            if (pick.Next(100) >= 40)
                continue;
            var fate = pick.Next(3);
            (fate == 0 ? touxiang : fate == 1 ? zhanshou : shifang).Add(j);
            if (fate == 1)
                Beheaded.Add(j.id);
        }
        return (touxiang, zhanshou, shifang);
    }
}
