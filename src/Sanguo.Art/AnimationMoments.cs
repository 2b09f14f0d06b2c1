using Sanguo.Engine.Assets;

namespace Sanguo.Art;

/// <summary>One state of an animation: how many frames at what rate, looping or not, and its moments.</summary>
public sealed record ClipSpec(string State, int Frames, float FrameRate, bool Loop, params AnimationEvent[] Events)
{
    public float Length => Frames / FrameRate;
}

/// <summary>
/// Every clip's length and the moments the game's rules hang on, in one table. A unit strikes a third of a
/// second into "Attack" and leaves the field half a second into "Dead"; effects remove themselves in the
/// middle of their last frame, so that frame is seen.
/// </summary>
public static class AnimationMoments
{
    public const string Strike = "AttackForAnimation";
    public const string DeadEnd = "DestroyForDeadAnimation";
    public const string VanguardDeadEnd = "DeadForDeadAnimation";
    public const string EffectStrike = "AttackForAnimator";
    public const string DestroySelf = "DestroySelf";
    public const string Spawn = "ChuanSong";

    static AnimationEvent At(float t, string name) => new(t, name);
    static AnimationEvent EndOf(int frames, float fps, string name) => new((frames - 0.5f) / fps, name);

    /// <summary>Soldiers, generals and summoned units.</summary>
    public static readonly IReadOnlyList<ClipSpec> Unit =
    [
        new("Idle", 8, 8, true),
        new("Move", 8, 12, true),
        new("Attack", 6, 12, false, At(1f / 3f, Strike)),
        new("Dead", 6, 12, false, EndOf(6, 12, DeadEnd)),
    ];

    /// <summary>The duel vanguards: as a unit, but their death reports to the duel.</summary>
    public static readonly IReadOnlyList<ClipSpec> Vanguard =
    [
        new("Idle", 8, 8, true),
        new("Move", 8, 12, true),
        new("Attack", 6, 12, false, At(1f / 3f, Strike)),
        new("Dead", 6, 12, false, EndOf(6, 12, VanguardDeadEnd)),
    ];

    public static readonly IReadOnlyList<ClipSpec> ArmyMarker = [new("Idle", 4, 4, true), new("Move", 8, 10, true)];
    public static readonly IReadOnlyList<ClipSpec> MenuSkeleton = [new("Move", 8, 8, true)];

    public static readonly IReadOnlyList<ClipSpec> HitBurst = [new("Idle", 6, 20, false, EndOf(6, 20, DestroySelf))];
    public static readonly IReadOnlyList<ClipSpec> Dodge = [new("Idle", 8, 16, false, EndOf(8, 16, DestroySelf))];
    public static readonly IReadOnlyList<ClipSpec> Arrow = [new("Idle", 1, 1, true)];
    public static readonly IReadOnlyList<ClipSpec> Bolt = [new("Idle", 6, 15, true)];

    /// <summary>Homing ice arrow (1) and the giant crossbow bolt (10): flight loops, the code removes them.</summary>
    public static readonly IReadOnlyList<ClipSpec> Missile = [new("Idle", 4, 12, true)];

    /// <summary>Meteors (2, 3): fall, then strike as they burst.</summary>
    public static readonly IReadOnlyList<ClipSpec> Meteor =
    [
        new("Idle", 4, 12, true),
        new("Attack", 6, 20, false, At(0.2f, EffectStrike)),
    ];

    /// <summary>Cannon shell (6): flies on its arc, bursts on landing.</summary>
    public static readonly IReadOnlyList<ClipSpec> Shell =
    [
        new("Move", 4, 12, true),
        new("Attack", 6, 20, false, At(0.15f, EffectStrike)),
    ];

    public static readonly IReadOnlyList<ClipSpec> IceSpike = [new("Attack", 8, 16, false, At(0.3125f, EffectStrike))];
    public static readonly IReadOnlyList<ClipSpec> Lightning = [new("Attack", 8, 16, false, At(0.25f, EffectStrike))];
    public static readonly IReadOnlyList<ClipSpec> Heal = [new("Attack", 10, 16, false, At(0.5f, EffectStrike))];
    public static readonly IReadOnlyList<ClipSpec> DarkStrike = [new("Attack", 10, 16, false, At(0.4375f, EffectStrike))];

    /// <summary>Summoning portals: the unit steps out halfway, the portal closes at the end.</summary>
    public static readonly IReadOnlyList<ClipSpec> Portal =
    [
        new("Idle", 12, 12, false, At(0.5f, Spawn), EndOf(12, 12, DestroySelf)),
    ];

    /// <summary>The clip table of the set at <paramref name="path"/> (colour suffix allowed), or null.</summary>
    public static IReadOnlyList<ClipSpec>? For(string path) => ArtRegistry.SpecFor(path);
}
