using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.Support;

/// <summary>A map view without a scene: markers in a list, storing armies the way the map does.</summary>
public sealed class FakeMapView : IMapView
{
    private readonly List<IArmyMarker> markers = new();

    public List<string> Calls { get; } = new();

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
}

public sealed record FakeArmyMarker(CLChuZhengBuDui buduimodel) : IArmyMarker;
