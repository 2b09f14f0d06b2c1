using Sanguo.Engine;

namespace Sanguo.Game.CLCommon;

/// <summary>The strategic map's camera control: drag to pan, wheel or pinch to zoom, within hard bounds.</summary>
public partial class MapZoom : Behaviour
{
    /// <summary>False while the map is paused: the camera stays where it is.</summary>
    public bool canzoom = true;
}
