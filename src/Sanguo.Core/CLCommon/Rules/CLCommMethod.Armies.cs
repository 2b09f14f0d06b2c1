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

    public static CLChuZhengBuDui? GetChuZhengBuDuiById(string buduiid) =>
        First<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b => b.id == buduiid);

    public static void AddChuZhengBuDuiList(CLChuZhengBuDui bd, int isMainMap, IArmyMarker? bdobj)
    {
        var view = ViewFor(isMainMap);
        if (view == null)
        {
            RewriteList<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, all => all.Add(RecordCopy<CLChuZhengBuDui>.Of(bd)));
            return;
        }
        if (bdobj != null)
            view.AddArmyMarker(bdobj);
        view.SaveAllBuDui();
    }

    public static void DeleteChuZhengBuDuiList(CLChuZhengBuDui bd, int isMainMap, IArmyMarker? bdobj)
    {
        var view = ViewFor(isMainMap);
        if (view == null)
        {
            RewriteList<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, all => all.RemoveAll(b => b.id == bd.id));
            return;
        }
        if (bdobj != null)
            view.RemoveBuDui(bdobj);
        view.SaveAllBuDui();
    }

    /// <summary>The stored army with <c>bd.id</c> takes route, positions, generals, colour and defeat flag
    /// (not id, not troops). On the map the markers are stored first.</summary>
    public static void UpDataBuDuiByModel(CLChuZhengBuDui bd, int isMainMap)
    {
        ViewFor(isMainMap)?.SaveAllBuDui();
        RewriteEach<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui, b => b.id == bd.id, b =>
        {
            b.tocityid = bd.tocityid;
            b.fromcityid = bd.fromcityid;
            b.toposition = bd.toposition;
            b.fromposition = bd.fromposition;
            b.currentposition = bd.currentposition;
            b.jianglingid = bd.jianglingid == null ? new List<string>() : new List<string>(bd.jianglingid);
            b.yanse = bd.yanse;
            b.isshibai = bd.isshibai;
            b.isshibaijishi = bd.isshibaijishi;
        });
    }

    /// <summary>Stores <paramref name="armies"/> as the campaign's army list: what the map's
    /// <see cref="IMapView.SaveAllBuDui"/> does with its markers' records.</summary>
    public static void SaveAllChuZhengBuDui(IEnumerable<CLChuZhengBuDui> armies) =>
        StoredLists.Write(CurrentKey(CLStoreKeys.ChuZhengBuDui), armies.ToList(), handOver: false);
}
