using Sanguo.Core.Chronicle;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>Battles handed to the player that end unfought: a walk-over into an empty city, or a retreat.</summary>
public static partial class CLCommMethod
{
    /// <summary>Army <paramref name="buduiid"/> (marker <paramref name="bdobj"/>) takes the empty city
    /// <paramref name="cityid"/>: the city takes its colour, the army is dissolved on the map and its generals
    /// are stationed in the city with the troops they brought. The caller reloads the map, which redraws it.</summary>
    public static void ZhiJieShengLi(int cityid, string buduiid, IArmyMarker? bdobj)
    {
        var city = GetCityByCityId(cityid);
        var bd = GetChuZhengBuDuiById(buduiid);
        if (city == null || bd == null)
            return;
        var from = city.yanse;
        city.yanse = bd.yanse;
        SaveCurrentCity(city);
        var marker = MarkerOf(bd, bdobj);
        DeleteChuZhengBuDuiList(LiveRecord(bd, marker), 1, marker);
        var entering = new HashSet<string>(bd.jianglingid, StringComparer.Ordinal);
        var all = GetAllJiangLingLis();
        foreach (var j in all)
            if (entering.Contains(j.id))
                j.suozaicity = cityid;
        StoreJiangLingList(all);
        ChronicleRecord.CityChangedHands(city, from, byBattle: false);
    }

    /// <summary>The player's army gives up its attack: each of <paramref name="jianglinglist"/> keeps 70 … 89 per
    /// cent of his troops, and the army starts back from the attacked city.</summary>
    public static void GongChengCheTui(List<CLJiangLingModel> jianglinglist) => CheTui(jianglinglist, fromItsTarget: true);

    /// <summary>The player's army avoids a field encounter: the same losses, and it turns back where it stands.
    /// The army it met marches on.</summary>
    public static void ZaoYuCheTui(List<CLJiangLingModel> jianglinglist) => CheTui(jianglinglist, fromItsTarget: false);

    private static void CheTui(List<CLJiangLingModel> jianglinglist, bool fromItsTarget)
    {
        var r = GameRandom.Create();
        var s = GetCurrentBattleSetInfo();
        if (s == null)
            return;
        var retreating = IdSet(jianglinglist);
        var all = GetAllJiangLingLis();
        foreach (var j in all)
            if (retreating.Contains(j.id))
                j.bingli = GetCheTuiBingLi(r.Range(CLLimits.RetreatKeepMin, CLLimits.RetreatKeepMax), j.bingli);
        StoreJiangLingList(all);
        if (GetChuZhengBuDuiById(s.buduiid) is not { } army)
            return;
        TurnBack(army, fromItsTarget);
        UpDataBuDuiByModel(army, 0);
    }

    /// <summary>The troops kept after a retreat: <paramref name="percentage"/> per cent of <paramref name="bingli"/>,
    /// computed in single precision and truncated.</summary>
    public static int GetCheTuiBingLi(int percentage, int bingli)
    {
        var share = (float)(percentage / 100f);
        return Math.Max((int)(float)(share * bingli), 0);
    }

    /// <summary>The player abandons the defended city without losses: its garrison leaves in defeated armies
    /// of at most five for the retreat city, the attacking army moves in and the city takes its colour.</summary>
    public static void ShouChengCheTui()
    {
        if (GetCurrentBattleSetInfo() is not { } s || GetCityByCityId(s.cityid) is not { } city)
            return;
        var attackers = GetChuZhengBuDuiById(s.enemybuduiid);
        if (attackers == null)
            return;
        // Chosen while the city is still the player's.
        var to = GetCheTuiCityByCityAndMoShi(city) ?? city;
        var garrison = GetJiangLingListByCityId(city.id).Select(j => j.id).ToList();
        var all = GetAllJiangLingLis();
        var index = ById(all);
        foreach (var army in GetCheTuiBuDuiList(garrison, city, to, city.yanse))
            AddChuZhengBuDuiList(army, 0, null);
        foreach (var id in garrison)
            if (index.TryGetValue(id, out var e))
                e.suozaicity = 0;
        DeleteChuZhengBuDuiList(attackers, 0, null);
        foreach (var id in attackers.jianglingid)
            if (index.TryGetValue(id, out var e))
                e.suozaicity = city.id;
        var from = city.yanse;
        city.yanse = attackers.yanse;
        SaveCurrentCity(city);
        StoreJiangLingList(all);
        ChronicleRecord.CityChangedHands(city, from, byBattle: false);
    }
}
