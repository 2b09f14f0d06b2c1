using Sanguo.TestSupport;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;

namespace Sanguo.Core.Tests.Support;

public static class MapAssert
{
    /// <summary>The stored army list is exactly what the map's markers hold, in marker order.</summary>
    public static void StoreMatchesMarkers(RecordingMapView view) =>
        Assert.Equal(GameJson.WriteList(view.ArmyMarkers.Select(m => m.buduimodel).ToList()),
            GameJson.WriteList(CLCommMethod.GetAllChuZhengBuDuiList()));
}
