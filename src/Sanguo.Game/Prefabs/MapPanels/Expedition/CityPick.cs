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

    /// <summary>A press on one of the panel's own buttons is meant for the button, not for the map under it.</summary>
    public static bool OnOwnButton(Behaviour panel)
    {
        foreach (var hit in panel.Runtime.Events.Hits)
            if (hit.GameObject.GetComponentInParent<Selectable>() != null && hit.GameObject.Transform.IsChildOf(panel.Transform)) return true;
        return false;
    }
}
