using SkiaSharp;

namespace Sanguo.Art;

/// <summary>
/// The eleven faction colour keys and their display colours, exactly those of the game's colour table.
/// Banners, roofs and markers use these; panel chrome never does.
/// </summary>
public static class Factions
{
    public static readonly IReadOnlyList<string> Keys =
        ["Green", "Red", "Blue", "Yellow", "Fen", "Qing", "Cheng", "Zi", "ShenLan", "CuiLv", "Grey"];

    static readonly Dictionary<string, SKColor> Colours = new()
    {
        ["Green"] = new(125, 183, 56), ["Red"] = new(215, 87, 58), ["Blue"] = new(62, 153, 229),
        ["Yellow"] = new(219, 203, 63), ["Fen"] = new(255, 175, 175), ["Qing"] = new(88, 227, 245),
        ["Cheng"] = new(255, 125, 0), ["Zi"] = new(200, 0, 255), ["ShenLan"] = new(19, 19, 255),
        ["CuiLv"] = new(223, 255, 160), ["Grey"] = new(166, 166, 166),
    };

    public static bool IsKey(string key) => Colours.ContainsKey(key);

    /// <summary>The display colour as RGBA bytes.</summary>
    public static (byte R, byte G, byte B, byte A) Rgba(string key)
    {
        var c = Colour(key);
        return (c.Red, c.Green, c.Blue, c.Alpha);
    }

    internal static SKColor Colour(string key) =>
        Colours.TryGetValue(key, out var c) ? c : throw new ArgumentException($"unknown colour key {key}", nameof(key));
}
