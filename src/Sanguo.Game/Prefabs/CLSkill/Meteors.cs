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
        (m.lastPosition, m.cishu, m.clskillModel, m.zhenying) = (at, 2, clskillModel, zhenying);
        m.sortingOrder = SecondaryOrder(at);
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

/// <summary>陨石天降: a meteor on a drawn enemy, followed by two smaller ones beside it.</summary>
public sealed class CLSkill002Manager : Meteor
{
    protected override void Begin()
    {
        Sound("skill002");
        if (cishu != 1) return;
        var at = lastPosition;
        Invoke(() => Secondary("CLSkill002", at + new Vector3(-0.3f, 0.3f, 0), 0.8f), 0.25f);
        Invoke(() => Secondary("CLSkill002", at + new Vector3(0.3f, 0.25f, 0), 0.65f), 0.35f);
    }

    protected override int SecondaryOrder(Vector3 at) => sortingOrder;
}

/// <summary>八面流星: eight fiery meteors in two rings around the caster.</summary>
public sealed class CLSkill003Manager : Meteor
{
    public Vector3 jianglingPosition;

    static readonly Vector3[] Inner = [new(0, -0.4f, 0), new(-0.4f, 0, 0), new(0.4f, 0, 0)];
    static readonly Vector3[] Outer = [new(0, 0.65f, 0), new(0, -0.65f, 0), new(-0.65f, 0, 0), new(0.65f, 0, 0)];

    protected override void Start()
    {
        if (cishu == 1) lastPosition = jianglingPosition + new Vector3(0, 0.4f, 0);
        sortingOrder = CommMethod.GetLayerOrder(lastPosition.Y) + 1;
        base.Start();
    }

    protected override void Begin()
    {
        if (cishu != 1) return;
        var c = jianglingPosition;
        foreach (var d in Inner) Secondary("CLSkill003", c + d, 1f);
        Invoke(() => { foreach (var d in Outer) Secondary("CLSkill003", c + d, 0.75f); }, 0.25f);
    }

    protected override int SecondaryOrder(Vector3 at) => CommMethod.GetLayerOrder(at.Y) + 1;

    // The design sounds the burst every frame a meteor lies burning; one sound at a time, never restarted.
    protected override void OnGround() => Director?.PlaySoundUnlessPlaying("skill003");
}
