using Sanguo.Core.Chronicle;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>A computer army arriving at a city that is neither its own nor the player's.</summary>
public static partial class CLCommMethod
{
    /// <summary>At most this many defenders fight for a city; the best by leadership + strength + intelligence.</summary>
    public const int MaxShouChengJiangLing = 5;

    /// <summary>Settles the arrival of computer army <paramref name="bd"/> at <paramref name="city"/>. An empty
    /// city falls without a draw; otherwise the attackers are the first side and on equal strength the
    /// defenders are favoured.</summary>
    public static void AIChengChiZhan(CLChuZhengBuDui bd, CLCityModel city, IArmyMarker? bdobj2)
    {
        var r = GameRandom.Create();
        var attackers = GetJiangLingListByIds(bd.jianglingid);
        var defenders = GetJiangLingListByCityId(city.id);
        if (defenders.Count == 0)
        {
            AIChengChiZhanBuDuiWin(bd, city, bdobj2, 0);
            return;
        }
        var fighting = defenders.Count > MaxShouChengJiangLing
            ? SortJiangLingBySanWei(defenders).Take(MaxShouChengJiangLing).ToList()
            : defenders;
        var a = GetShiLiByJiangLingList(attackers);
        var b = GetShiLiByJiangLingList(fighting);
        var bili = GetBiLi(a, b);
        if (FirstSideWins(a, b, bili, r))
            AIChengChiZhanBuDuiWin(bd, city, bdobj2, bili);
        else
            AIChengChiZhanBuDuiLost(bd, city, fighting, bdobj2, bili);
    }

    /// <summary>
    /// The city falls to <paramref name="bd"/>: a quarter of everyone stationed there is captured and stays
    /// to serve the attacker, the rest leave with no troops for the retreat city in armies of at most five,
    /// the attackers move in, and the city takes their colour.
    /// </summary>
    public static void AIChengChiZhanBuDuiWin(CLChuZhengBuDui bd, CLCityModel city, IArmyMarker? bdobj2, float bili)
    {
        var r = GameRandom.Create();
        var attacking = GetJiangLingListByIds(bd.jianglingid);
        var attackers = IdSet(attacking);
        var defenders = GetJiangLingListByCityId(city.id);
        var fought = new List<CLJiangLingModel>(defenders);
        var captured = DrawCaptured(r, defenders, CityFallCaptureFrom);

        // Only the attackers and the defenders change.
        var edit = EditGenerals(attackers.Concat(defenders.Select(j => j.id)));
        var all = edit.All;
        ChangeSides(captured, edit.ById, bd.yanse, () => city.id, defenders);
        var leaving = IdSet(defenders);
        foreach (var e in edit.Own)
        {
            if (leaving.Contains(e.id))
            {
                e.bingli = 0;
                e.suozaicity = 0;
            }
            if (attackers.Contains(e.id))
            {
                // An empty city, or a win on exactly equal strength, costs the attackers nothing.
                if (bili != 0f)
                    e.bingli = GetShengLiBingLi(r.Range(CLLimits.WinSwingMin, CLLimits.WinSwingMax), bili);
                e.suozaicity = city.id;
            }
        }

        // Chosen while the city still has the defenders' colour.
        var to = GetCheTuiCityByCityAndMoShi(city) ?? city;
        foreach (var army in GetCheTuiBuDuiList(defenders.Select(j => j.id).ToList(), city, to, city.yanse))
            AddBuDuiOnMap(army, city);

        var marker = MarkerOf(bd, bdobj2);
        DeleteChuZhengBuDuiList(LiveRecord(bd, marker), 1, marker);
        var from = city.yanse;
        city.yanse = bd.yanse;
        SaveCurrentCity(city);
        MapView.Current?.UpDateCityObjYanseById(city);
        StoreJiangLingList(all);
        if (fought.Count > 0)
            ChronicleAutoBattle(from == GetCurrentYansSe() ? "ShouCheng" : "GongCheng", city.mingcheng, city.id, city.position,
                bd.yanse, from, attacking, fought, captured, all);
        ChronicleRecord.CityChangedHands(city, from, byBattle: fought.Count > 0);
    }

    /// <summary>
    /// The attack on <paramref name="city"/> fails: about a third of the attackers are captured and join the
    /// city, the others keep no troops and turn back from the city, or the army is removed when nobody is left;
    /// the defenders who fought (<paramref name="cityjllist"/>) get troops by the margin, the rest keep theirs.
    /// </summary>
    public static void AIChengChiZhanBuDuiLost(CLChuZhengBuDui bd, CLCityModel city, List<CLJiangLingModel> cityjllist,
        IArmyMarker? bdobj2, float bili)
    {
        var r = GameRandom.Create();
        var attackers = GetJiangLingListByIds(bd.jianglingid);
        var captured = DrawCaptured(r, attackers, FailedAttackCaptureFrom);

        // Only the attackers and the defenders who fought change.
        var edit = EditGenerals(attackers.Concat(cityjllist).Select(j => j.id));
        var all = edit.All;
        var attacking = new List<CLJiangLingModel>(attackers);
        ChangeSides(captured, edit.ById, city.yanse, () => city.id, attackers);
        SettleTroops(edit.Own, IdSet(attackers), IdSet(cityjllist), r, bili);
        StoreJiangLingList(all);
        DeleteOrTurnBack(bd, bdobj2, attackers, city.position);
        ChronicleAutoBattle(bd.yanse == GetCurrentYansSe() ? "GongCheng" : "ShouCheng", city.mingcheng, city.id, city.position,
            city.yanse, bd.yanse, cityjllist, attacking, captured, all);
    }
}
