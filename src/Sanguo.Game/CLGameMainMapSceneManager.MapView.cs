using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

// The map as the rules see it (IMapView): its army markers, their store, and the redraws the rules ask for.
public partial class CLGameMainMapSceneManager
{
    public IReadOnlyList<IArmyMarker> ArmyMarkers =>
        buduiobjlist.Where(o => !o.IsDestroyed).Select(o => (IArmyMarker)o.GetComponent<BuDuiManager>()!).ToList();

    public void AddArmyMarker(IArmyMarker marker) => buduiobjlist.Add(((BuDuiManager)marker).GameObject);

    public void RemoveBuDui(IArmyMarker marker) => RemoveBuDui(((BuDuiManager)marker).GameObject);

    /// <summary>Drops the marker from the list and removes it from the scene.</summary>
    public void RemoveBuDui(GameObject budui)
    {
        buduiobjlist.Remove(budui);
        if (!budui.IsDestroyed) budui.Destroy();
    }

    /// <summary>Stores all armies from the markers still present, in marker order.</summary>
    public void SaveAllBuDui() =>
        CLCommMethod.SaveAllChuZhengBuDui(buduiobjlist.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<BuDuiManager>()!.buduimodel));

    /// <summary>A new army (retreating defenders) at the city: a marker, registered and stored.</summary>
    public void AddBuDui(CLChuZhengBuDui bd, CLCityModel city)
    {
        var go = CreateBuDuiMarker(bd, city.position);
        CLCommMethod.AddChuZhengBuDuiList(bd, 1, go.GetComponent<BuDuiManager>());
    }

    /// <summary>The city's marker takes the new record and redraws itself in its owner's colour.</summary>
    public void UpDateCityObjYanseById(CLCityModel city)
    {
        if (GetCityObjById(city)?.GetComponent<CLCityManager>() is not { } marker) return;
        var oldYanse = marker.cityModel?.yanse ?? "";
        var changedHands = oldYanse != city.yanse;
        marker.cityModel = city;
        marker.InitCity();
        if (!changedHands) return;
        marker.Pulse();
    }

    /// <summary>The window is closing on the open map: the armies where they stand and the camera are stored,
    /// as leaving by the pause panel would (everything else was stored when it changed).</summary>
    public void SaveForQuit()
    {
        SaveAllBuDui();
        SaveCurrentCamPosition();
    }

    public GameObject? GetCityObjById(CLCityModel city) =>
        cityobjlist.FirstOrDefault(o => o.GetComponent<CLCityManager>()?.cityModel?.id == city.id);
}
