using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// The shared steps of writing a battle the player fought back into the campaign. The general list is read
/// once, changed in memory and stored once; the battle scenes call this with no map open, so armies are
/// edited in the stored list (map-view flag 0).
/// </summary>
public static partial class CLCommMethod
{
    /// <summary>A city changes hands: its garrison (all stationed there) is the beaten side and leaves, with
    /// the troops it had, in armies of at most five for its retreat city; the winning army is dissolved into
    /// the city, which takes the winner's colour.</summary>
    private static void SettleCityTaken(int cityid, string winner, string winningArmyId, List<CLJiangLingModel>? touxianglist,
        List<CLJiangLingModel>? zhanshoulist, List<CLJiangLingModel>? shifanglist, List<CLJiangLingModel> fighters,
        bool fightersTroopsFromBattle)
    {
        if (GetCityByCityId(cityid) is not { } city)
            return;
        // Chosen while the city still has its old owner.
        var to = GetCheTuiCityByCityAndMoShi(city) ?? city;
        var garrison = GetJiangLingListByCityId(city.id).Select(j => j.id).ToList();
        var all = GetAllJiangLingLis();
        Behead(all, garrison, zhanshoulist);
        var index = ById(all);
        Surrender(index, garrison, touxianglist, winner, station: null);
        foreach (var j in shifanglist ?? [])
            if (index.TryGetValue(j.id, out var e))
                e.bingli = 0;
        if (fightersTroopsFromBattle)
            SetTroopsFromBattle(index, fighters);

        foreach (var army in GetCheTuiBuDuiList(garrison, city, to, city.yanse))
            AddChuZhengBuDuiList(army, 0, null);
        foreach (var id in garrison)
            index[id].suozaicity = 0;
        var entering = fighters.Select(j => j.id).ToList();
        if (GetChuZhengBuDuiById(winningArmyId) is { } won)
        {
            DeleteChuZhengBuDuiList(won, 0, null);
            // Everyone the dissolved army carried enters, not only those who fought: nobody is left nowhere.
            entering.AddRange(won.jianglingid);
        }
        foreach (var id in entering)
            if (index.TryGetValue(id, out var e))
                e.suozaicity = city.id;
        var from = city.yanse;
        city.yanse = winner;
        SaveCurrentCity(city);
        StoreJiangLingList(all);
        Chronicle.ChronicleRecord.CityChangedHands(city, from, byBattle: true);
    }

    /// <summary>No city changes hands: the beaten side <paramref name="losers"/> keeps no troops and its army
    /// turns back (from the city it attacked with <paramref name="fromItsTarget"/>, else from where it
    /// stands), or is removed when nobody is left in it; the winners get the troops the battle left them.</summary>
    private static void SettleArmyBeaten(string winner, string beatenArmyId, List<CLJiangLingModel> losers,
        List<CLJiangLingModel>? touxianglist, List<CLJiangLingModel>? zhanshoulist, Func<int?> surrenderStation,
        List<CLJiangLingModel> winners, bool keepArmyList, bool fromItsTarget)
    {
        var beaten = losers.Select(j => j.id).Distinct(StringComparer.Ordinal).ToList();
        var all = GetAllJiangLingLis();
        var taken = Behead(all, beaten, zhanshoulist);
        var index = ById(all);
        taken.UnionWith(Surrender(index, beaten, touxianglist, winner, surrenderStation));
        foreach (var id in beaten)
            if (index.TryGetValue(id, out var e))
                e.bingli = 0;
        SetTroopsFromBattle(index, winners);
        StoreJiangLingList(all);

        if (GetChuZhengBuDuiById(beatenArmyId) is not { } army)
            return;
        var remaining = keepArmyList ? army.jianglingid : beaten;
        if (!keepArmyList)
        {
            // Whoever the army carried beyond the fighters goes home with it too.
            var inL = new HashSet<string>(beaten, StringComparer.Ordinal);
            remaining = beaten.Concat(army.jianglingid.Where(id => !inL.Contains(id) && !taken.Contains(id) &&
                                                                   index.ContainsKey(id))).ToList();
        }
        if (remaining.Count == 0)
        {
            DeleteChuZhengBuDuiList(army, 0, null);
            return;
        }
        TurnBack(army, fromItsTarget);
        army.jianglingid = remaining;
        UpDataBuDuiByModel(army, 0);
    }

    /// <summary>Removes the beheaded from the campaign and from <paramref name="beaten"/>; gives their ids.</summary>
    private static HashSet<string> Behead(List<CLJiangLingModel> all, List<string> beaten, List<CLJiangLingModel>? zhanshoulist)
    {
        var gone = IdSet(zhanshoulist ?? []);
        all.RemoveAll(j => gone.Contains(j.id));
        beaten.RemoveAll(gone.Contains);
        return gone;
    }

    /// <summary>The surrendered join <paramref name="winner"/> with no troops, at the station the rule gives
    /// (unchanged without one), and leave <paramref name="beaten"/>. A general the rule has nowhere to send
    /// stays with the beaten side. Gives the ids that changed sides.</summary>
    private static HashSet<string> Surrender(Dictionary<string, CLJiangLingModel> index, List<string> beaten,
        List<CLJiangLingModel>? touxianglist, string winner, Func<int?>? station)
    {
        var changed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var j in touxianglist ?? [])
        {
            if (!index.TryGetValue(j.id, out var e))
                continue;
            int? to = null;
            if (station != null && (to = station()) == null)
                continue;
            e.yanse = winner;
            e.bingli = 0;
            if (to is int cityid)
                e.suozaicity = cityid;
            beaten.Remove(j.id);
            changed.Add(j.id);
        }
        return changed;
    }

    private static void SetTroopsFromBattle(Dictionary<string, CLJiangLingModel> index, List<CLJiangLingModel> fought)
    {
        foreach (var j in fought)
            if (index.TryGetValue(j.id, out var e))
                e.bingli = Math.Clamp(j.bingli, 0, CLLimits.MaxBingLi);
    }
}
