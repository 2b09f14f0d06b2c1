using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>A meteor: falls from three units above its landing point at 7.5 a second and bursts there, hitting
/// every enemy within half a unit. The first of a shower brings the others.</summary>
public abstract class Meteor : SkillEffect
{
    public Vector3 lastPosition;
    public float offset;
    public float moveSpeed = 7.5f;
    public float attackRange = 0.5f;
    public int cishu = 1;
    public int sortingOrder;
    bool _landed;

    public const float Height = 3f;

    protected override void Start()
    {
        base.Start();
        Transform.Position = lastPosition + new Vector3(0, Height, 0);
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = sortingOrder;
        Begin();
    }

    protected abstract void Begin();

    /// <summary>A secondary meteor of this shower, landing at <paramref name="at"/>.</summary>
    protected void Secondary(string name, Vector3 at, float scale)
    {
        var go = CommManager.AddPrefabAtPosition(CLSkillManager.Folder + name, at + new Vector3(0, Height, 0));
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var m = go.GetComponent<Meteor>()!;
        (m.lastPosition, m.cishu, m.clskillModel, m.zhenying, m.director) = (at, 2, clskillModel, zhenying, director);
        m.sortingOrder = SecondaryOrder(at);
        if (go.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = m.sortingOrder;
    }

    protected abstract int SecondaryOrder(Vector3 at);

    protected override void Update()
    {
        if (!_landed)
        {
            var p = StepTowards(lastPosition, moveSpeed);
            if (p.X != lastPosition.X || p.Y != lastPosition.Y) return;
            _landed = true;
        }
        Play("Attack", restart: false);
        OnGround();
    }

    protected virtual void OnGround() { }

    public override void AttackForAnimator()
    {
        AreaHit(attackRange);
        DestroySelf();
    }
}
