using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core;

/// <summary>
/// The strategic map without a scene: army markers in a list and the stores the map makes, nothing drawn.
/// Serves headless campaign runs and benchmarks the way the map scene serves the game.
/// </summary>
public sealed class HeadlessMapView : IMapView
{
    private readonly List<IArmyMarker> markers = new();

    public IReadOnlyList<IArmyMarker> ArmyMarkers => markers;

    /// <summary>Times the top bar was asked to refresh (each one is also where the campaign's end is checked).</summary>
    public int TopViewRefreshes { get; private set; }

    /// <summary>Opens the map as the map scene does when it starts: a marker for every stored army, in stored
    /// order; the view becomes <see cref="MapView.Current"/>.</summary>
    public static HeadlessMapView Open()
    {
        var view = new HeadlessMapView();
        foreach (var bd in CLCommMethod.GetAllChuZhengBuDuiList())
            view.markers.Add(new Marker(bd));
        MapView.Current = view;
        return view;
    }

    /// <summary>Leaves the map (for a battle scene, say): the view is no longer current.</summary>
    public void Close()
    {
        if (MapView.Current == this)
            MapView.Current = null;
    }

    /// <summary>The marker of the army with this id, or null.</summary>
    public IArmyMarker? MarkerOf(string buduiid) => markers.Find(m => m.buduimodel.id == buduiid);

    public void AddArmyMarker(IArmyMarker marker) => markers.Add(marker);

    public void RemoveBuDui(IArmyMarker marker) => markers.Remove(marker);

    public void SaveAllBuDui() => CLCommMethod.SaveAllChuZhengBuDui(markers.Select(m => m.buduimodel));

    public void AddBuDui(CLChuZhengBuDui bd, CLCityModel city) => CLCommMethod.AddChuZhengBuDuiList(bd, 1, new Marker(bd));

    public void UpDateCityObjYanseById(CLCityModel city)
    {
    }

    public void InitTopView() => TopViewRefreshes++;

    public void InitShiJianSlider()
    {
    }

    public void NextYueTopShanShuo()
    {
    }

    /// <summary>A marker holding its army's live record.</summary>
    public sealed class Marker(CLChuZhengBuDui buduimodel) : IArmyMarker
    {
        public CLChuZhengBuDui buduimodel { get; } = buduimodel;
    }
}
