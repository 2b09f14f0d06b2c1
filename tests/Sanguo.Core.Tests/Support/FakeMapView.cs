using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.Support;

/// <summary>A map view without a scene: markers in a list, storing armies the way the map does.</summary>
public sealed class FakeMapView : IMapView
{
    private readonly List<IArmyMarker> markers = new();

    public List<string> Calls { get; } = new();

    /// <summary>Called with each notification's name as it arrives, to look at the store at that moment.</summary>
    public Action<string>? Observe { get; set; }

    public IReadOnlyList<IArmyMarker> ArmyMarkers => markers;

    public void AddArmyMarker(IArmyMarker marker)
    {
        Calls.Add("Add " + marker.buduimodel.id);
        markers.Add(marker);
    }

    public void RemoveBuDui(IArmyMarker marker)
    {
        Calls.Add("Remove " + marker.buduimodel.id);
        markers.Remove(marker);
    }

    public void SaveAllBuDui()
    {
        Calls.Add("SaveAll");
        CLCommMethod.SaveAllChuZhengBuDui(markers.Select(m => m.buduimodel));
    }

    /// <summary>As the map does: a new marker holding <paramref name="bd"/>, registered through the army list
    /// operation with the map-view flag set.</summary>
    public void AddBuDui(CLChuZhengBuDui bd, CLCityModel city)
    {
        Calls.Add($"AddBuDui {bd.id} at {city.id}");
        CLCommMethod.AddChuZhengBuDuiList(bd, 1, new FakeArmyMarker(bd));
    }

    public void UpDateCityObjYanseById(CLCityModel city) => Calls.Add($"Recolour {city.id} {city.yanse}");

    public void InitTopView() => Notify("InitTopView");

    public void InitShiJianSlider() => Notify("InitShiJianSlider");

    public void NextYueTopShanShuo() => Notify("NextYueTopShanShuo");

    private void Notify(string name)
    {
        Calls.Add(name);
        Observe?.Invoke(name);
    }

    /// <summary>Puts markers on the map for armies already stored, as the map scene does when it starts.</summary>
    public List<FakeArmyMarker> LoadStoredArmies()
    {
        var loaded = CLCommMethod.GetAllChuZhengBuDuiList().Select(b => new FakeArmyMarker(b)).ToList();
        markers.AddRange(loaded);
        return loaded;
    }

    public FakeArmyMarker MarkerOf(string buduiid) => (FakeArmyMarker)markers.Single(m => m.buduimodel.id == buduiid);
}

public sealed record FakeArmyMarker(CLChuZhengBuDui buduimodel) : IArmyMarker;
