using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>Where beaten forces and captured generals go.</summary>
public static partial class CLCommMethod
{
    /// <summary>Where forces driven out of <paramref name="m"/> withdraw to: the first road neighbour that has
    /// <paramref name="m"/>'s colour (as the given record holds it), else the first road neighbour. The mode
    /// does not change the choice. Null only for a city without roads, which the map never has.</summary>
    public static CLCityModel? GetCheTuiCityByCityAndMoShi(CLCityModel m, string moshi = "")
    {
        var links = GetLinkCityListByCity(m);
        foreach (var c in links)
            if (c.yanse == m.yanse)
                return c;
        return links.Count > 0 ? links[0] : null;
    }

    /// <summary>Where generals captured by <paramref name="winyanse"/> are sent: the winner's origin city
    /// <paramref name="cityid"/> while it is still the winner's, else a random city of the winner. Null when the
    /// winner holds no city: a captive stationed in another faction's city would serve a master who is not there,
    /// so the callers release him instead (he shares the beaten side's fate).</summary>
    public static CLCityModel? GetCheTuiCityByForZaoYuTouXiang(int cityid, string winyanse)
    {
        var r = GameRandom.Create();
        var c = GetCityByCityId(cityid);
        if (c != null && c.yanse == winyanse)
            return c;
        var own = GetCityListByYanSe(winyanse);
        return own.Count == 0 ? null : own[r.Range(0, own.Count - 1)];
    }

    /// <summary>
    /// The armies in which the generals <paramref name="ids"/> leave city <paramref name="from"/> for
    /// <paramref name="to"/>: groups of at most five in the given order, the last one taking the rest, each
    /// marked defeated and of colour <paramref name="yanse"/>.
    /// </summary>
    public static List<CLChuZhengBuDui> GetCheTuiBuDuiList(List<string> ids, CLCityModel from, CLCityModel to, string yanse)
    {
        var armies = new List<CLChuZhengBuDui>();
        for (var start = 0; start < ids.Count; start += MaxBuDuiJiangLing)
            armies.Add(NewBuDui(from, to, ids.GetRange(start, Math.Min(MaxBuDuiJiangLing, ids.Count - start)), yanse, isshibai: true));
        return armies;
    }

    /// <summary>A fresh army of colour <paramref name="yanse"/> leaving <paramref name="from"/> for
    /// <paramref name="to"/> with the generals <paramref name="ids"/> (its own copy of the list), standing at its
    /// origin; a new id, nothing else set.</summary>
    public static CLChuZhengBuDui NewBuDui(CLCityModel from, CLCityModel to, List<string> ids, string yanse, bool isshibai = false) => new()
    {
        id = CLDataManager.NewId(),
        tocityid = to.id,
        fromcityid = from.id,
        toposition = to.position,
        fromposition = from.position,
        currentposition = from.position,
        jianglingid = new List<string>(ids),
        yanse = yanse,
        isshibai = isshibai,
    };

    /// <summary>The most generals one army carries.</summary>
    public const int MaxBuDuiJiangLing = 5;

    /// <summary>Turns an army back toward where it came from, marked defeated. With
    /// <paramref name="fromItsTarget"/> it restarts from the city it was heading for (an attack beaten off),
    /// otherwise from where it stands.</summary>
    private static void TurnBack(CLChuZhengBuDui bd, bool fromItsTarget)
    {
        (bd.tocityid, bd.fromcityid) = (bd.fromcityid, bd.tocityid);
        (bd.toposition, bd.fromposition) = (bd.fromposition, bd.toposition);
        if (fromItsTarget)
            bd.currentposition = bd.fromposition;
        bd.isshibai = true;
    }
}
