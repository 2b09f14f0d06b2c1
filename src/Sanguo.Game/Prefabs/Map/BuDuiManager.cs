using Sanguo.Core;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>An army marker on the strategic map; it holds the live record of its army.</summary>
public partial class BuDuiManager : Behaviour, IArmyMarker
{
    public CLChuZhengBuDui buduimodel { get; set; } = new();
}
