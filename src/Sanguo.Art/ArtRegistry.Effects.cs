/*
 * Registers the battle effects, which have one variant per path and no faction colours.
 * RegisterAnimations calls this as its last step, after the units and summoned creatures have
 * taken their paths.
 */
using Sanguo.Art.Effects;

namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterEffects()
    {
        Animation(ArtCatalog.HitBurst, AnimationMoments.HitBurst, EffectArt.HitBurst);
        Animation(ArtCatalog.Dodge, AnimationMoments.Dodge, EffectArt.Dodge);
        Animation(ArtCatalog.Arrow, AnimationMoments.Arrow, EffectArt.Arrow);
        Animation(ArtCatalog.Bolt, AnimationMoments.Bolt, EffectArt.Bolt);
        Animation(ArtCatalog.SkillEffect(1), AnimationMoments.Missile, EffectArt.IceArrow);
        // Skills 2 and 3 share a painter and a clip table and differ only in the rock flag, so a
        // change to the Meteor timing moves both.
        Animation(ArtCatalog.SkillEffect(2), AnimationMoments.Meteor, (p, s) => EffectArt.Meteor(p, s, rock: true));
        Animation(ArtCatalog.SkillEffect(3), AnimationMoments.Meteor, (p, s) => EffectArt.Meteor(p, s, rock: false));
        Animation(ArtCatalog.SkillEffect(4), AnimationMoments.IceSpike, EffectArt.IceSpikes);
        Animation(ArtCatalog.SkillEffect(5), AnimationMoments.Lightning, EffectArt.Lightning);
        Animation(ArtCatalog.SkillEffect(6), AnimationMoments.Shell, EffectArt.Shell);
        // The portals have paths of their own because CLSkill007 and CLSkill008 already belong to
        // the summoned units; both use the same clip table.
        Animation(ArtCatalog.Portal007, AnimationMoments.Portal, (p, s) => EffectArt.Portal(p, s, ice: false));
        Animation(ArtCatalog.Portal008, AnimationMoments.Portal, (p, s) => EffectArt.Portal(p, s, ice: true));
        Animation(ArtCatalog.SkillEffect(9), AnimationMoments.Heal, EffectArt.Heal);
        Animation(ArtCatalog.SkillEffect(10), AnimationMoments.Missile, EffectArt.CrossbowBolt);
        Animation(ArtCatalog.SkillEffect(11), AnimationMoments.DarkStrike, EffectArt.DarkStrike);
    }
}
