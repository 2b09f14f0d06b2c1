using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>How the rules that run on the open map reach its markers. Without a registered map view they
/// edit the stored army list directly, so a rule run headless loses nothing.</summary>
public static partial class CLCommMethod
{
    /// <summary>The marker of <paramref name="bd"/>: the one the caller gave, else the map's marker with the
    /// same army id.</summary>
    private static IArmyMarker? MarkerOf(CLChuZhengBuDui bd, IArmyMarker? given)
    {
        if (given != null || MapView.Current is not { } view)
            return given;
        foreach (var m in view.ArmyMarkers)
            if (m.buduimodel.id == bd.id)
                return m;
        return null;
    }

    /// <summary>The record to change: the marker's own one when there is a marker, since that is what the
    /// map stores from.</summary>
    private static CLChuZhengBuDui LiveRecord(CLChuZhengBuDui bd, IArmyMarker? marker) => marker?.buduimodel ?? bd;

    /// <summary>A new army on the map (a marker at the city), or in the stored list when no map is open.</summary>
    private static void AddBuDuiOnMap(CLChuZhengBuDui bd, CLCityModel city)
    {
        if (MapView.Current is { } view)
            view.AddBuDui(bd, city);
        else
            AddChuZhengBuDuiList(bd, 0, null);
    }
}
