using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// The rules of the expedition panels, one copy each: sharing the garrison out among the city's generals, the
/// grain an expedition costs, the checks before the target is picked and on the pick, and sending the army.
/// The panels show the answers; the scripted players of the headless runs call the same operations.
/// </summary>
public static partial class CLCommMethod
{
    public const string ChuZhengLiangShiBuZu = "您的粮食不足，无法出征!";
    public const string ChuZhengNoJiangLing = "请至少选择一名将领!";
    public const string ChuZhengTooMany = "一次出征最多选择5名将领!";
    public const string ChuZhengNotAdjacent = "进攻的城池必须相邻!";
    /// <summary>The most troops one general leads.</summary>
    public const int MaxJiangLingBingLi = 1000;

    /// <summary>A general's troop slider moved to <paramref name="value"/>: troops go between the garrison and
    /// him, their sum unchanged. Nothing moves up from an empty garrison; a general asking more than there is
    /// takes the whole garrison. Gives his new share, the garrison left, and false when nothing could move.</summary>
    public static (int Share, int Garrison, bool Moved) MoveTroops(int share, int garrison, float value)
    {
        var c = (int)Math.Round(value, MidpointRounding.ToEven);
        if (c > share && garrison == 0)
            return (share, garrison, false);
        var d = garrison + share - c;
        return d < 0 ? (share + garrison, 0, true) : (c, d, true);
    }

    /// <summary>Stores the garrison left in the city and each general's share (by id) of the city's generals.</summary>
    public static void SaveTroopDistribution(CLCityModel city, int garrison, IReadOnlyList<(string Id, int BingLi)> shares)
    {
        var stored = GetCityByCityId(city.id) ?? city;
        stored.bingli = garrison;
        SaveCurrentCity(stored);
        city.bingli = garrison;
        var generals = GetJiangLingListByCityMode(stored);
        foreach (var (id, troops) in shares)
            foreach (var j in generals)
                if (j.id == id)
                    j.bingli = troops;
        UpDataJiangLingList(generals);
    }

    /// <summary>The grain an expedition costs: a fifth of the chosen generals' troops, remainder dropped.</summary>
    public static int ChuZhengLiangCao(IEnumerable<int> troops)
    {
        var sum = 0L;
        foreach (var t in troops)
            sum += t;
        return (int)Math.Min(sum / 5, int.MaxValue);
    }

    /// <summary>Before the target is picked: the grain for <paramref name="cost"/>, then one to five generals.</summary>
    public static string ChuZhengCheck(int cost, int chosen)
    {
        if ((GetCurrentRecord()?.liangshi ?? 0) < cost)
            return ChuZhengLiangShiBuZu;
        if (chosen == 0)
            return ChuZhengNoJiangLing;
        return chosen > MaxBuDuiJiangLing ? ChuZhengTooMany : "";
    }

    /// <summary>The pick of a target: a city sharing a road with the origin (either city's list may name the
    /// other), whoever holds it, and still the grain for the march.</summary>
    public static string ChuZhengTargetCheck(CLCityModel origin, CLCityModel pick, int cost)
    {
        if (!pick.linkList.Contains(origin.id) && !origin.linkList.Contains(pick.id))
            return ChuZhengNotAdjacent;
        return (GetCurrentRecord()?.liangshi ?? 0) < cost ? ChuZhengLiangShiBuZu : "";
    }

    /// <summary>Sends the generals <paramref name="ids"/> from <paramref name="origin"/> to <paramref name="pick"/>:
    /// the army is created (on the open map through its view), the generals leave the city and the grain is
    /// paid. Gives the army and the grain accessor's refusal ("" when paid).</summary>
    public static (CLChuZhengBuDui Army, string Refusal) ChuZhengSend(CLCityModel origin, CLCityModel pick, List<string> ids, int cost,
        Func<CLChuZhengBuDui, IArmyMarker?>? marker = null)
    {
        var army = NewBuDui(origin, pick, ids, origin.yanse);
        if (marker != null)
            AddChuZhengBuDuiList(army, 1, marker(army));
        else if (MapView.Current is { } view)
            view.AddBuDui(army, origin);
        else
            AddChuZhengBuDuiList(army, 0, null);
        UpDataJiangLingForChuZhengByIds(ids);
        return (army, LiangShiChange(-cost));
    }
}
