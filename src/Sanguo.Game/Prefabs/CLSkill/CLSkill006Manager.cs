/*
 * Lobs shells from the caster's edge of the field, up to three per cast, each marked with a
 * different enemy by MarkEach. Start fixes the curve to where the target stands at that moment, so
 * a unit that walks on can escape. Update follows the curve point by point, then switches status
 * to "attack"; the damage comes only when AttackForAnimator is called.
 */
using System.Numerics;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>火炮突袭: a cannon shell from the caster's edge of the field on a high arc onto a drawn enemy; it bursts
/// where he stood, hitting every enemy within 0.7.</summary>
public sealed class CLSkill006Manager : SkillEffect
{
    public static readonly SkillRow Row = new(6, b => b.MarkEach<CLSkill006Manager>("CLSkill006", b.Opposing, 3),
        [SkillTemplate.Of<CLSkill006Manager>("CLSkill006")], "skill006");

    public ShiBingManager? targetEnemy;
    public Vector3 lastPosition;
    public float moveSpeed = 12;
    public float attackRange = 0.7f;
    public int currentPointPath;
    public int pointCount = 12;
    public Vector3[] _path = [];
    public float gaodu = 5;
    public string status = "move";

    protected override void Start()
    {
        base.Start();
        Play("Move");
        Transform.Position = new Vector3(zhenying == "left" ? -11f : 11f, 0, 0);
        if (!Exists(targetEnemy)) { DestroySelf(); return; }
        lastPosition = targetEnemy!.Transform.Position;
        SortOver(targetEnemy);
        _path = CommMethod.GetBezierPath(Transform.Position, lastPosition, pointCount, gaodu);
        currentPointPath = 0;
    }

    protected override void Update()
    {
        // The path is still empty when Start gave up for lack of a target, and indexing it would
        // throw.
        if (status != "move" || _path.Length == 0) return;
        var point = _path[currentPointPath];
        Transform.LocalRotation += CommMethod.GetRoationByTwoPoint(Transform, point);
        var p = StepTowards(point, moveSpeed);
        // The shell moves on to the next point only when X and Y match exactly, so StepTowards has
        // to land on the point itself.
        if (p.X != point.X || p.Y != point.Y) return;
        currentPointPath++;
        if (currentPointPath < _path.Length) return;
        status = "attack";
        Transform.LocalRotation = 0;
        Play("Attack");
        PlaySkillSound();
    }

    public override void AttackForAnimator()
    {
        AreaHit(attackRange);
        DestroySelf();
    }
}
