using System.Numerics;
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Effects;

/// <summary>
/// Animation sets of projectiles and effects, at the battle's 112 pixels per unit. Missiles point right (+x)
/// at rotation 0; strikes stand on their pivot at the target's feet unless said otherwise.
/// </summary>
internal static class EffectArt
{
    const float PixelsPerUnit = 100f;

    /// <summary>Effects are light and smoke: their halos fade out over the last few pixels of the cell, and the
    /// lightning's bolt out of the sky fades in from the top.</summary>
    static AnimationRecipe Make(string path, IReadOnlyList<ClipSpec> specs, int w, int h, Vector2 pivot, Action<SKCanvas, ClipSpec, int> draw) =>
        AnimationBuilder.Build(path, specs, w, h, pivot, PixelsPerUnit, draw, feather: Math.Min(w, h) >= 64 ? 8 : 0);

    public static AnimationRecipe HitBurst(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 96, 96, new(0.5f, 0f), (c, spec, f) => CombatEffects.HitBurst(c, f, spec.Frames, 96));

    public static AnimationRecipe Dodge(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 96, 96, new(0.5f, 0f), (c, spec, f) => CombatEffects.Dodge(c, f, spec.Frames, 96));

    public static AnimationRecipe Arrow(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 64, 16, new(0.5f, 0.5f), (c, _, _) => CombatEffects.Arrow(c, 64, 16));

    public static AnimationRecipe Bolt(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 48, 48, new(0.5f, 0.5f), (c, spec, f) => CombatEffects.SorcererBolt(c, f, spec.Frames, 48));

    public static AnimationRecipe IceArrow(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 96, 32, new(0.5f, 0.5f), (c, _, f) => SkillEffects.IceArrow(c, f, 96, 32));

    /// <summary>The pivot is the meteor's head, which lands on the target's feet.</summary>
    public static AnimationRecipe Meteor(string p, IReadOnlyList<ClipSpec> s, bool rock) =>
        Make(p, s, 128, 128, new(0.5f, 0.38f), (c, spec, f) => SkillEffects.Meteor(c, spec.State, f, spec.Frames, 128, rock));

    public static AnimationRecipe Shell(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 128, 128, new(0.5f, 0.5f), (c, spec, f) => SkillEffects.Shell(c, spec.State, f, spec.Frames, 128));

    public static AnimationRecipe CrossbowBolt(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 192, 40, new(0.5f, 0.5f), (c, _, f) => SkillEffects.CrossbowBolt(c, f, 192, 40));

    public static AnimationRecipe IceSpikes(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 128, 160, new(0.5f, 10f / 160f), (c, spec, f) => StrikeEffects.IceSpikes(c, f, spec.Frames, 128, 160, 150));

    /// <summary>Placed 0.8 units above its target: the bolt ends 0.8 units below the pivot.</summary>
    public static AnimationRecipe Lightning(string p, IReadOnlyList<ClipSpec> s)
    {
        const int h = 320;
        const float impact = 300;
        var pivotFromTop = impact - 0.8f * PixelsPerUnit;
        return Make(p, s, 128, h, new(0.5f, (h - pivotFromTop) / h), (c, spec, f) => StrikeEffects.Lightning(c, f, spec.Frames, 128, impact));
    }

    public static AnimationRecipe Heal(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 128, 160, new(0.5f, 10f / 160f), (c, spec, f) => StrikeEffects.Heal(c, f, spec.Frames, 128, 160, 150));

    public static AnimationRecipe DarkStrike(string p, IReadOnlyList<ClipSpec> s) =>
        Make(p, s, 128, 160, new(0.5f, 10f / 160f), (c, spec, f) => StrikeEffects.DarkStrike(c, f, spec.Frames, 128, 160, 150));

    /// <summary>The pivot is the centre of the disc on the ground, where the summoned unit appears.</summary>
    public static AnimationRecipe Portal(string p, IReadOnlyList<ClipSpec> s, bool ice) =>
        Make(p, s, 192, 160, new(0.5f, 0.28f), (c, spec, f) => StrikeEffects.Portal(c, f, spec.Frames, 192, 160, ice));
}
