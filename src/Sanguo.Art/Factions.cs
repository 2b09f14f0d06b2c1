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

    /// <summary>
    /// The tone the figures, banners and roofs are painted in. Shading darkens every colour toward ink, where
    /// the table's light greens and yellows (and its three blues) run together; each faction is therefore painted
    /// a step further from its neighbours — deeper grass green, golden yellow, rose pink, a lighter sky blue —
    /// while keeping its hue, so the swatch and the figure are plainly the same faction.
    /// </summary>
    internal static SKColor Painted(string key) => PaintedColour(key);

    /// <summary>The painted tone as RGBA bytes (what an emblem's field is filled with).</summary>
    public static (byte R, byte G, byte B, byte A) PaintedRgba(string key)
    {
        var c = PaintedColour(key);
        return (c.Red, c.Green, c.Blue, c.Alpha);
    }

    static SKColor PaintedColour(string key) => PaintedTones.TryGetValue(key, out var c) ? c : Colour(key);

    static readonly Dictionary<string, SKColor> PaintedTones = new()
    {
        ["Green"] = new(62, 140, 38), ["Yellow"] = new(242, 214, 36), ["CuiLv"] = new(214, 250, 176),
        ["Fen"] = new(240, 140, 196), ["Blue"] = new(52, 120, 214), ["Qing"] = new(96, 232, 240),
        ["ShenLan"] = new(30, 26, 180), ["Grey"] = new(128, 128, 124), ["Red"] = new(196, 44, 40),
    };

    internal static SKColor Colour(string key) =>
        Colours.TryGetValue(key, out var c) ? c : throw new ArgumentException($"unknown colour key {key}", nameof(key));
}
