using System.Numerics;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Which city a press on the map means for the target and reroute panels: the last one in list order within 1.0 of it.</summary>
internal static class CityPick
{
    public const double Radius = 1.0;

    public static CLCityModel? At(Vector2 world, IEnumerable<CLCityModel> cities)
    {
        CLCityModel? picked = null;
        var p = new Vector3(world, 0);
        foreach (var c in cities)
            if (CommMethod.GetDisByTwoVector3(p, c.position) <= Radius) picked = c;
        return picked;
    }

    /// <summary>The world point under this frame's press, or null when there was no press (or no camera).</summary>
    public static Vector2? Press(Behaviour b, Camera? cam)
    {
        if (!b.Input.PointerPressed || cam == null) return null;
        return cam.ScreenToWorld(b.Input.PointerPosition);
    }

    /// <summary>While a panel picks a city, the city under the mouse gets the map's note (owner, garrison,
    /// generals) as on the open map; over the panel's own banner or buttons, or over no city, the note goes.</summary>
    public static void Hover(MapPanel panel, Camera? cam, ref CLCityModel? hovered)
    {
        var map = CLGameMainMapSceneManager.instance;
        if (map?.tooltip is not { } note || cam == null) return;
        var input = panel.Input;
        CLCityModel? now = null;
        if (input.MouseInWindow && !OverOwnPlate(panel))
            now = At(cam.ScreenToWorld(input.MousePosition), Sanguo.Core.CLCommon.CLCommMethod.GetCurrentCityList());
        if (now == null) { if (hovered != null) note.Hide(); hovered = null; return; }
        if (now.id != hovered?.id || !note.GameObject.ActiveSelf)
        {
            note.Show(now.mingcheng, map.CityTooltip(now));
            note.Transform.SetAsLastSibling(); // over the picking layer
        }
        hovered = now;
        note.Follow(input.MousePosition);
    }

    public static void EndHover(MapPanel panel)
    {
        if (CLGameMainMapSceneManager.instance is not { } map) return;
        if (map.picker == panel) map.picker = null;
        map.tooltip?.Hide();
    }

    // The banner and the cancel button take the mouse; the see-through layer over the map does not.
    static bool OverOwnPlate(Behaviour panel)
    {
        foreach (var hit in panel.Runtime.Events.Hits)
            if (hit.GameObject.Name != "Blocker" && hit.GameObject.Transform.IsChildOf(panel.Transform)) return true;
        return false;
    }

    /// <summary>A press on one of the panel's own buttons is meant for the button, not for the map under it.</summary>
    public static bool OnOwnButton(Behaviour panel)
    {
        foreach (var hit in panel.Runtime.Events.Hits)
            if (hit.GameObject.GetComponentInParent<Selectable>() != null && hit.GameObject.Transform.IsChildOf(panel.Transform)) return true;
        return false;
    }
}
