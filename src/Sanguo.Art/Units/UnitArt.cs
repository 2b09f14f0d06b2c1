using System.Numerics;
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;

namespace Sanguo.Art.Units;

/// <summary>
/// Animation sets of battle units. Every kind is drawn facing right; the game mirrors the right side.
/// Faction colour is painted in (one variant per colour key), so a whole-sprite tint stays free for effects
/// such as the freeze.
/// </summary>
internal static class UnitArt
{
    /// <summary>Soldiers' cells: 128 px at 112 px per unit, a figure about 0.75 units tall, feet on the pivot.</summary>
    public const int SoldierCell = 128, GeneralCell = 160, BeastCell = 224;
    public const float PixelsPerUnit = 100f;

    /// <summary>The army marker: 0.8 units tall on the map, feet on the pivot.</summary>
    public static AnimationRecipe Marker(string path, IReadOnlyList<ClipSpec> specs, string colourKey)
    {
        var faction = Factions.Painted(colourKey);
        return AnimationBuilder.Build(path, specs, 128, 128, new Vector2(0.5f, 0.1f), 160f,
            (c, spec, f) => UnitPainter.Paint(c, "BuDui", faction, new UnitPainter.Frame(spec.State, f, spec.Frames), 128, colourKey));
    }

    public static AnimationRecipe Build(string path, IReadOnlyList<ClipSpec> specs, string look, string colourKey)
    {
        var cell = look switch
        {
            "Beast" => BeastCell,
            "JiangLingWen" or "JiangLingWu" or "JiangLingWenWu" or "XFWen" or "XFWu" or "XFWenWu" => GeneralCell,
            _ => SoldierCell,
        };
        var faction = Factions.Painted(colourKey);
        // Generals are drawn in a larger cell at a larger scale, so they stand taller than their troops.
        return AnimationBuilder.Build(path, specs, cell, cell, new Vector2(0.5f, 0.1f), PixelsPerUnit,
            (c, spec, f) => UnitPainter.Paint(c, look, faction, new UnitPainter.Frame(spec.State, f, spec.Frames), cell));
    }
}
