using Sanguo.Engine;

namespace Sanguo.Game.Config;

/// <summary>The colours of the common layer: faction tints of markers and labels, the normal and frozen sprite tints.</summary>
public static class CommConfig
{
    public static readonly Color green = Color.FromBytes(125, 183, 56);
    public static readonly Color red = Color.FromBytes(215, 87, 58);
    public static readonly Color blue = Color.FromBytes(62, 153, 229);
    public static readonly Color yellow = Color.FromBytes(219, 203, 63);
    public static readonly Color grey = Color.FromBytes(171, 171, 171);
    public static readonly Color white = Color.FromBytes(255, 255, 255);
    /// <summary>Tint of a frozen soldier.</summary>
    public static readonly Color bingdong = Color.FromBytes(100, 200, 255);
}

public static partial class CommManager
{
    /// <summary>The colour of a faction key among "Blue", "Red", "Yellow", "Green", "Grey" (exact case); anything else is blue.</summary>
    public static Color GetColorByType(string type) => type switch
    {
        "Blue" => CommConfig.blue,
        "Red" => CommConfig.red,
        "Yellow" => CommConfig.yellow,
        "Green" => CommConfig.green,
        "Grey" => CommConfig.grey,
        _ => CommConfig.blue,
    };
}
