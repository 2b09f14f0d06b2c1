/*
 * Registers the unit, army marker and menu skeleton animations, then has RegisterEffects add the
 * battle effects to the same table. Only recipes are stored here; nothing is painted until
 * ArtLibrary.LoadAnimation asks for a path.
 */
using Sanguo.Art.Units;

namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterAnimations()
    {
        foreach (var kind in ArtCatalog.UnitKinds)
        {
            var look = kind;
            // The name's prefix picks the clip table: "XFWen" gets Vanguard, "JiangLingWen" gets
            // Unit.
            var specs = kind.StartsWith("XF", StringComparison.Ordinal) ? AnimationMoments.Vanguard : AnimationMoments.Unit;
            ColouredAnimation(ArtCatalog.Unit(kind), specs, (p, s, key) => UnitArt.Build(p, s, look, key));
        }
        // Summoned(7) and SkillEffect(7) build the same path, so RegisterEffects must leave 7 and
        // 8 to these two.
        ColouredAnimation(ArtCatalog.Summoned(7), AnimationMoments.Unit, (p, s, key) => UnitArt.Build(p, s, "Skeleton", key));
        ColouredAnimation(ArtCatalog.Summoned(8), AnimationMoments.Unit, (p, s, key) => UnitArt.Build(p, s, "Beast", key));
        ColouredAnimation(ArtCatalog.ArmyMarker, AnimationMoments.ArmyMarker, UnitArt.Marker);
        Animation(ArtCatalog.MenuSkeleton, AnimationMoments.MenuSkeleton, (p, s) => UnitArt.Build(p, s, "Skeleton", "Grey"));
        RegisterEffects();
    }
}
