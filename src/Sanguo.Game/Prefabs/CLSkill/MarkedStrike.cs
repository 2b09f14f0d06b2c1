/*
 * Places an effect over one chosen unit in Start, keeps it there each frame if the subclass asks,
 * and calls Land when the animation's strike moment reaches AttackForAnimator. The target must be
 * set before Start runs, or the effect destroys itself without landing.
 */
using System.Numerics;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>A strike placed on one unit: it lands on the effect's strike moment if the unit is still there.</summary>
public abstract class MarkedStrike : SkillEffect
{
    public ShiBingManager? targetEnemy;

    protected virtual Vector3 Offset => Vector3.Zero;
    protected virtual bool Follows => false;

    protected override void Start()
    {
        base.Start();
        if (!Exists(targetEnemy)) { DestroySelf(); return; }
        Transform.Position = targetEnemy!.Transform.Position + Offset;
        // Replaces the depth-based order that base.Start set, so it has to come after that call.
        SortOver(targetEnemy);
        Begin();
    }

    protected virtual void Begin() { }

    protected override void Update()
    {
        if (Follows && Exists(targetEnemy)) Transform.Position = targetEnemy!.Transform.Position + Offset;
    }

    public override void AttackForAnimator()
    {
        if (Exists(targetEnemy)) Land(targetEnemy!);
        DestroySelf();
    }

    protected abstract void Land(ShiBingManager target);
}
