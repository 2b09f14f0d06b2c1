using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// Army list operations. With a non-zero <c>isMainMap</c> the open map view's markers hold the live armies
/// and the map stores them; with zero (the battle scenes) the stored list is edited directly. When no map view
/// is registered a non-zero flag falls back to editing the stored list, so no army is ever lost.
/// </summary>
public static partial class CLCommMethod
{
    private static IMapView? ViewFor(int isMainMap) => isMainMap != 0 ? MapView.Current : null;

    public static List<CLChuZhengBuDui> GetChuZhengBuDuiListByFromCity(CLCityModel city) =>
        Where<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b => b.fromcityid == city.id && b.yanse == city.yanse);

    /// <summary>Hostile armies marching on the city.</summary>
    public static List<CLChuZhengBuDui> GetChuZhengBuDuiListByToCity(CLCityModel city) =>
        Where<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b => b.tocityid == city.id && b.yanse != city.yanse);

    /// <summary>Whether the city has an army of its own out, or a hostile one marching on it (the same armies
    /// the two lists above give, found without copying them).</summary>
    public static bool HasArmyOutOrMarchingOn(CLCityModel city) =>
        Any<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b =>
            (b.fromcityid == city.id && b.yanse == city.yanse) || (b.tocityid == city.id && b.yanse != city.yanse));

    public static CLChuZhengBuDui? GetChuZhengBuDuiById(string buduiid) =>
        First<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b => b.id == buduiid);

    /// <summary>Registers a new army. On the map the marker is appended and the markers are stored; a call
    /// without a marker gets one made at the army's origin, as the map makes for a new army, so the army is
    /// never left out of the next store of the markers.</summary>
    public static void AddChuZhengBuDuiList(CLChuZhengBuDui bd, int isMainMap, IArmyMarker? bdobj)
    {
        var view = ViewFor(isMainMap);
        if (view == null)
        {
            RewriteList<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, all => all.Add(RecordCopy<CLChuZhengBuDui>.Of(bd)));
            return;
        }
        if (bdobj == null && MarkerOf(bd, null) == null && GetCityByCityId(bd.fromcityid) is { } from)
        {
            view.AddBuDui(bd, from);
            return;
        }
        if (bdobj != null)
            view.AddArmyMarker(bdobj);
        view.SaveAllBuDui();
    }

    /// <summary>Removes an army. On the map its marker goes (the one given, else the one holding the same
    /// army id, so no ghost is stored again) and the remaining markers are stored.</summary>
    public static void DeleteChuZhengBuDuiList(CLChuZhengBuDui bd, int isMainMap, IArmyMarker? bdobj)
    {
        var view = ViewFor(isMainMap);
        if (view == null)
        {
            RewriteList<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, all => all.RemoveAll(b => b.id == bd.id));
            return;
        }
        if (MarkerOf(bd, bdobj) is { } marker)
            view.RemoveBuDui(marker);
        view.SaveAllBuDui();
    }

    /// <summary>The army with <c>bd.id</c> takes route, positions, generals, colour and defeat flag (not id, not
    /// troops). On the map that is the marker's live record, which the markers are then stored from, so the
    /// change outlives the next store; an army with no marker is changed in the stored list.</summary>
    public static void UpDataBuDuiByModel(CLChuZhengBuDui bd, int isMainMap)
    {
        var view = ViewFor(isMainMap);
        if (view != null && MarkerOf(bd, null) is { } marker)
        {
            if (!ReferenceEquals(marker.buduimodel, bd))
                TakeRoute(marker.buduimodel, bd);
            view.SaveAllBuDui();
            return;
        }
        view?.SaveAllBuDui();
        RewriteEach<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b => b.id == bd.id, b => TakeRoute(b, bd));
    }

    /// <summary>The fields an army update writes: everything but id and troops.</summary>
    private static void TakeRoute(CLChuZhengBuDui to, CLChuZhengBuDui from)
    {
        to.tocityid = from.tocityid;
        to.fromcityid = from.fromcityid;
        to.toposition = from.toposition;
        to.fromposition = from.fromposition;
        to.currentposition = from.currentposition;
        to.jianglingid = from.jianglingid == null ? new List<string>() : new List<string>(from.jianglingid);
        to.yanse = from.yanse;
        to.isshibai = from.isshibai;
        to.isshibaijishi = from.isshibaijishi;
    }

    /// <summary>Stores <paramref name="armies"/> as the campaign's army list: what the map's
    /// <see cref="IMapView.SaveAllBuDui"/> does with its markers' records.</summary>
    public static void SaveAllChuZhengBuDui(IEnumerable<CLChuZhengBuDui> armies) =>
        StoredLists.Write(CurrentKey(CLStoreKeys.ChuZhengBuDui), armies.ToList(), handOver: false);
}
