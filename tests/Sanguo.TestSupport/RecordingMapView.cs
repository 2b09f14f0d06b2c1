using Sanguo.Core;

namespace Sanguo.TestSupport;

/// <summary>The headless map that also writes down every request the rules make of it, in order.</summary>
public sealed class RecordingMapView : HeadlessMapView
{
    public List<string> Calls { get; } = new();

    /// <summary>Called with each request as it arrives, to look at the store at that moment.</summary>
    public Action<string>? Observe { get; set; }

    /// <summary>Opens the map over the stored armies (a marker each) and makes it the current map view.</summary>
    public static new RecordingMapView Open() => Open(new RecordingMapView());

    /// <summary>The marker of the army with this id; fails the test when there is none.</summary>
    public IArmyMarker MarkerOf(string buduiid) =>
        FindMarker(buduiid) ?? throw new Xunit.Sdk.XunitException($"no army marker {buduiid} on the map");

    protected override void Noted(string call)
    {
        Calls.Add(call);
        Observe?.Invoke(call);
    }
}
