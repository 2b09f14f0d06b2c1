using Sanguo.Core.Model;

namespace Sanguo.Core;

/// <summary>An army marker on the strategic map; it holds the live record of its army.</summary>
public interface IArmyMarker
{
    /// <summary>The army record; the same object the map stores with <see cref="IMapView.SaveAllBuDui"/>.</summary>
    CLChuZhengBuDui buduimodel { get; }
}

/// <summary>
/// What the rules ask of the strategic map while it is open. The map scene implements it and registers
/// itself in <see cref="MapView.Current"/>; rules only change records and tell the view what to redraw.
/// </summary>
public interface IMapView
{
    /// <summary>The live army markers, in the order they were added.</summary>
    IReadOnlyList<IArmyMarker> ArmyMarkers { get; }

    /// <summary>Appends a marker (already holding its record) to the army marker list.</summary>
    void AddArmyMarker(IArmyMarker marker);

    /// <summary>Drops the marker from the list and removes it from the scene.</summary>
    void RemoveBuDui(IArmyMarker marker);

    /// <summary>Stores all armies from the markers still present, in marker order.</summary>
    void SaveAllBuDui();

    /// <summary>Creates a marker for the new army <paramref name="bd"/> at the city's position, registers it
    /// with <c>AddChuZhengBuDuiList(bd, 1, marker)</c> and so stores all armies.</summary>
    void AddBuDui(CLChuZhengBuDui bd, CLCityModel city);

    /// <summary>The city's marker takes the new record and redraws itself in its owner's colour.</summary>
    void UpDateCityObjYanseById(CLCityModel city);

    /// <summary>Shows silver, grain, gems and the date from the stored record again and checks whether the
    /// campaign has been won or lost.</summary>
    void InitTopView();

    /// <summary>Lays the month slider out again (its width follows the scenario-name label).</summary>
    void InitShiJianSlider();

    /// <summary>Flashes the silver, grain and date labels of the top bar for the new month.</summary>
    void NextYueTopShanShuo();
}

/// <summary>Where the open map view is registered; null while no map scene lives.</summary>
public static class MapView
{
    public static IMapView? Current { get; set; }
}
