using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core;

/// <summary>
/// The strategic map without a scene: army markers in a list and the stores the map makes, nothing drawn.
/// Serves headless campaign runs, benchmarks and tests the way the map scene serves the game.
/// </summary>
public class HeadlessMapView : IMapView
{
    private readonly List<IArmyMarker> markers = new();

    public IReadOnlyList<IArmyMarker> ArmyMarkers => markers;

    /// <summary>Times the top bar was asked to refresh (each one is also where the campaign's end is checked).</summary>
    public int TopViewRefreshes { get; private set; }

    /// <summary>Opens the map as the map scene does when it starts: a marker for every stored army, in stored
    /// order; the view becomes <see cref="MapView.Current"/>.</summary>
    public static HeadlessMapView Open() => Open(new HeadlessMapView());

    /// <summary>Puts a marker on <paramref name="view"/> for every stored army and makes it the open map.</summary>
    protected static T Open<T>(T view) where T : HeadlessMapView
    {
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
    public IArmyMarker? FindMarker(string buduiid) => markers.Find(m => m.buduimodel.id == buduiid);

    /// <summary>Called with a short description of every request the rules make of the map, as it arrives
    /// (e.g. "Remove 3fa…", "SaveAll", "Recolour 4 Red"); the default does nothing.</summary>
    protected virtual void Noted(string call)
    {
    }

    public void AddArmyMarker(IArmyMarker marker)
    {
        Noted("Add " + marker.buduimodel.id);
        markers.Add(marker);
    }

    public void RemoveBuDui(IArmyMarker marker)
    {
        Noted("Remove " + marker.buduimodel.id);
        markers.Remove(marker);
    }

    public void SaveAllBuDui()
    {
        Noted("SaveAll");
        CLCommMethod.SaveAllChuZhengBuDui(markers.Select(m => m.buduimodel));
    }

    /// <summary>As the map does: a new marker holding <paramref name="bd"/>, registered through the army list
    /// operation with the map-view flag set.</summary>
    public void AddBuDui(CLChuZhengBuDui bd, CLCityModel city)
    {
        Noted($"AddBuDui {bd.id} at {city.id}");
        CLCommMethod.AddChuZhengBuDuiList(bd, 1, new Marker(bd));
    }

    public void UpDateCityObjYanseById(CLCityModel city) => Noted($"Recolour {city.id} {city.yanse}");

    public void InitTopView()
    {
        TopViewRefreshes++;
        Noted("InitTopView");
    }

    public void InitShiJianSlider() => Noted("InitShiJianSlider");

    public void NextYueTopShanShuo() => Noted("NextYueTopShanShuo");

    /// <summary>A marker holding its army's live record.</summary>
    public sealed record Marker(CLChuZhengBuDui buduimodel) : IArmyMarker;
}
