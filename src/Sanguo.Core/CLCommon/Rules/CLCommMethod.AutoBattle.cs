using System.Numerics;
using Sanguo.Core.Chronicle;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>Field encounters between two computer armies, settled at once without a battle scene.</summary>
public static partial class CLCommMethod
{
    /// <summary>Share of strength above which the stronger side always wins.</summary>
    private const float JinZhanBiLi = 0.2f;

    // A general is captured when his draw from 0..99 reaches the threshold: 25 in 100 for the loser of a field
    // encounter and the defenders of a fallen city, 35 in 100 for the attackers of a failed city attack.
    private const int FieldCaptureFrom = 75, CityFallCaptureFrom = 75, FailedAttackCaptureFrom = 65;

    /// <summary>One draw per general, in list order; those whose draw reaches <paramref name="from"/> are taken.</summary>
    private static List<CLJiangLingModel> DrawCaptured(IGameRandom r, List<CLJiangLingModel> generals, int from)
    {
        var captured = new List<CLJiangLingModel>();
        foreach (var j in generals)
            if (r.Range(CLLimits.PercentMin, CLLimits.PercentMax) >= from)
                captured.Add(j);
        return captured;
    }

    /// <summary>The captured generals change sides in the general list (<paramref name="index"/>, its first entry
    /// of each id): each takes the captor's colour, keeps no troops, is stationed in the city
    /// <paramref name="station"/> names for him and leaves <paramref name="side"/>. One with no city to go to
    /// stays with his side.</summary>
    private static void ChangeSides(List<CLJiangLingModel> captured, Dictionary<string, CLJiangLingModel> index, string yanse,
        Func<int?> station, List<CLJiangLingModel> side)
    {
        foreach (var c in captured)
        {
            if (station() is not { } cityid)
                continue;
            var e = index[c.id];
            e.yanse = yanse;
            e.bingli = 0;
            e.suozaicity = cityid;
            side.Remove(c);
        }
    }

    /// <summary>
    /// Whether the first side (strength <paramref name="a"/>) beats the second (<paramref name="b"/>). Above a
    /// margin of 0.2 the stronger side wins; in a close fight the stronger side (the second on equal strength)
    /// wins 49 + k times in 100, k being the margin in fiftieths. Draws once, only for a close fight.
    /// </summary>
    private static bool FirstSideWins(int a, int b, float bili, IGameRandom r)
    {
        if (bili > JinZhanBiLi)
            return a > b;
        var draw = r.Range(CLLimits.PercentMin, CLLimits.PercentMax);
        var k = RoundHalfToEven((float)(bili * 50f));
        var strongerWins = draw > 50 - k;
        return (a > b) == strongerWins;
    }

    /// <summary>Settles the meeting of two computer armies; <paramref name="bd1"/> found the other.</summary>
    public static void AIZaoYuZhan(CLChuZhengBuDui bd1, CLChuZhengBuDui bd2, IArmyMarker? bdobj1, IArmyMarker? bdobj2)
    {
        var r = GameRandom.Create();
        var a = GetShiLiByJiangLingList(GetJiangLingListByIds(bd1.jianglingid));
        var b = GetShiLiByJiangLingList(GetJiangLingListByIds(bd2.jianglingid));
        var bili = GetBiLi(a, b);
        if (FirstSideWins(a, b, bili, r))
            AIZaoYuZhanJieGuo(bd1, bd2, bili, bdobj1, bdobj2);
        else
            AIZaoYuZhanJieGuo(bd2, bd1, bili, bdobj2, bdobj1);
    }

    /// <summary>
    /// The result of a field encounter: a quarter of the loser's generals are captured and sent to a city of
    /// the winner, the other losers keep no troops, the winners' troops follow the margin; the beaten army
    /// turns back from where it stands, or is removed when nobody is left in it.
    /// </summary>
    public static void AIZaoYuZhanJieGuo(CLChuZhengBuDui winbd, CLChuZhengBuDui lostbd, float bili,
        IArmyMarker? winbdobj, IArmyMarker? lostbdobj)
    {
        var r = GameRandom.Create();
        var winning = GetJiangLingListByIds(winbd.jianglingid);
        var winners = IdSet(winning);
        var losers = GetJiangLingListByIds(lostbd.jianglingid);
        var fought = new List<CLJiangLingModel>(losers);
        var place = ChronicleRecord.RoadName(lostbd.yanse == GetCurrentYansSe() ? lostbd : winbd);
        var at = (lostbdobj?.buduimodel ?? lostbd).currentposition;
        var captured = DrawCaptured(r, losers, FieldCaptureFrom);

        // Only the two armies' generals change.
        var edit = EditGenerals(winners.Concat(losers.Select(j => j.id)));
        var all = edit.All;
        // Nowhere to send a captive only if the winner's origin names no city and it holds none.
        ChangeSides(captured, edit.ById, winbd.yanse, () => GetCheTuiCityByForZaoYuTouXiang(winbd.fromcityid, winbd.yanse)?.id, losers);
        SettleTroops(edit.Own, IdSet(losers), winners, r, bili);
        StoreJiangLingList(all);
        DeleteOrTurnBack(lostbd, lostbdobj, losers, null);
        ChronicleAutoBattle("ZaoYu", place, 0, at, winbd.yanse, lostbd.yanse, winning, fought, captured, all);
    }

    /// <summary>After an auto battle the beaten generals keep no troops and those who won draw theirs from the
    /// margin, one draw each in list order.</summary>
    private static void SettleTroops(List<CLJiangLingModel> generals, HashSet<string> beaten, HashSet<string> won, IGameRandom r, float bili)
    {
        foreach (var e in generals)
        {
            if (beaten.Contains(e.id))
                e.bingli = 0;
            if (won.Contains(e.id))
                e.bingli = GetShengLiBingLi(r.Range(CLLimits.WinSwingMin, CLLimits.WinSwingMax), bili);
        }
    }

    /// <summary>The beaten army leaves the map when nobody is left in it; otherwise it turns back with those
    /// left, from where it stands or from <paramref name="from"/>, marked defeated.</summary>
    private static void DeleteOrTurnBack(CLChuZhengBuDui bd, IArmyMarker? given, List<CLJiangLingModel> left, Vector3? from)
    {
        var marker = MarkerOf(bd, given);
        var army = LiveRecord(bd, marker);
        if (left.Count == 0)
        {
            DeleteChuZhengBuDuiList(army, 1, marker);
            return;
        }
        TurnBack(army, fromItsTarget: false);
        if (from is { } at)
            army.currentposition = at;
        army.jianglingid = left.Select(j => j.id).ToList();
        UpDataBuDuiByModel(army, 1);
    }
}
