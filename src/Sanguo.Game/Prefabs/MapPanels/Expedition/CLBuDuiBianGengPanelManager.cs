/*
 * Waits for a press on the map and turns it into a new or unchanged route for one army. buduimodel
 * has to be set before Start runs; without it no ring is shown and Update ignores presses. An
 * accepted press goes through Finish, which sets _done, clears the rings and closes the panel
 * after a short delay. A refused press only changes the tip, and the panel goes on waiting.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// Turning an own army back: a press near its origin swaps origin and destination, so it marches home from
/// where it stands; a press near its destination keeps the route. Any other city is refused.
/// </summary>
public sealed class CLBuDuiBianGengPanelManager : MapPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/CLBuDuiBianGengPanel";

    public Camera? cam;
    public Text? texttip;
    public CLChuZhengBuDui? buduimodel;
    bool _done;
    List<GameObject> _rings = new();

    protected override void Start()
    {
        cam = Map?.cam ?? Scene.MainCamera;
        Pause();
        if (buduimodel == null) return;
        // Only the origin gets a ring, as it is the one choice that changes the route.
        _rings = CityRings.Show(Scene, CLCommMethod.GetCurrentCityList().Where(c => c.id == buduimodel.fromcityid));
        CityRings.Frame(cam, [buduimodel.fromposition, buduimodel.currentposition]);
    }

    /// <summary>
    /// Clears the rings when the panel goes by a way other than Finish, such as Escape.
    /// </summary>
    protected override void OnDestroy()
    {
        CityRings.Clear(_rings);
    }

    protected override void Update()
    {
        base.Update();
        if (_done || buduimodel == null || GameObject.IsDestroyed) return;
        // Presses on the panel's own buttons are left out, so that closing it does not also pick a
        // city behind the button.
        if (CityPick.Press(this, cam) is not { } p || CityPick.OnOwnButton(this)) return;
        var pick = CityPick.At(p, CLCommMethod.GetCurrentCityList());
        if (pick == null) return;
        if (pick.id == buduimodel.tocityid) { Finish(); return; }
        if (pick.id != buduimodel.fromcityid)
        {
            if (texttip != null) texttip.Content = "目的地的城池必须在路线上!";
            return;
        }
        (buduimodel.tocityid, buduimodel.fromcityid) = (buduimodel.fromcityid, buduimodel.tocityid);
        (buduimodel.toposition, buduimodel.fromposition) = (buduimodel.fromposition, buduimodel.toposition);
        // An army going from city 3 to city 8 now goes from 8 to 3. Ids and positions are swapped
        // as pairs so they stay matched, currentposition is left alone, and the record is passed
        // on only after both swaps.
        CLCommMethod.UpDataBuDuiByModel(buduimodel, 1);
        Finish();
    }

    void Finish()
    {
        // Set before the 0.2 second wait, so that Update takes no second press that would swap the
        // route back.
        _done = true;
        CityRings.Clear(_rings);
        Invoke(ClosePanel, 0.2f);
    }

    public void ClosePanel()
    {
        // The delayed call may find the panel already destroyed; returning here keeps Resume from
        // running a second time.
        if (GameObject.IsDestroyed) return;
        Resume();
        GameObject.Destroy();
    }

    protected override Action? EscapeAction => _done ? null : ClosePanel;
}
