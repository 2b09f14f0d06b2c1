using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

public partial class CLGameMainMapSceneManager
{
    /// <summary>The war report at the right edge; the map's notifications write into it.</summary>
    public MapEventLog? eventLog;
}
