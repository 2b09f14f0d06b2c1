using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Effects;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.Battle.Projectiles;

/// <summary>
/// An arrow or a sorcerer's bolt: flies at 8 units a second to its target, following it while it lives, and
/// hits on arrival; a target that died on the way leaves the missile to vanish at the last point seen. It is a
/// child of its shooter and goes with him.
/// </summary>
public abstract class Projectile : Behaviour
{
    public ShiBingManager? targetEnemy;
    public ShiBingManager? parentShiBing;
    public float moveSpeed;
    public Vector3 lastPosition;

    public const float Speed = 8f;
    public const float ArrivedWithin = 0.1f;
    /// <summary>Missiles fly at the chest, not the feet the unit's position names.</summary>
    public static readonly Vector3 Aim = new(0, 0.35f, 0);

    /// <summary>Whether the missile turns to point at its target (the arrow does, the bolt does not).</summary>
    protected abstract bool Turns { get; }

    /// <summary>Creates the missile at <paramref name="path"/> on the shooter, aimed at <paramref name="target"/>.</summary>
    public static GameObject Launch(string path, ShiBingManager shooter, ShiBingManager target)
    {
        var pool = shooter.director?.pool;
        var go = pool != null ? pool.Take(path, shooter.GameObject, default) : CommManager.AddPrefab(path, shooter.GameObject);
        var p = go.GetComponent<Projectile>()!;
        (p.parentShiBing, p.targetEnemy, p._path, p._pool) = (shooter, target, path, pool);
        p.Aimed();
        return go;
    }

    string _path = "";
    FieldPool? _pool;

    // What the design does when a missile starts, done as it is launched so a reused one starts afresh.
    void Aimed()
    {
        moveSpeed = Speed;
        if (targetEnemy == null) return;
        lastPosition = targetEnemy.Transform.Position + Aim;
        if (!Turns) return;
        if (parentShiBing != null) Transform.Position = parentShiBing.Transform.Position + Aim;
        Transform.LocalRotation = 0;
        Transform.LocalRotation = CommMethod.GetRoationByTwoPosition(Transform.Position, lastPosition);
    }

    protected override void Update()
    {
        var target = targetEnemy;
        var alive = target != null && !target.GameObject.IsDestroyed && !target.isDead;
        if (alive) lastPosition = target!.Transform.Position + Aim;
        var here = Transform.Position;
        if (CommMethod.GetDisByTwoVector3(here, lastPosition) < ArrivedWithin)
        {
            if (alive && parentShiBing != null)
            {
                target!.BeAttack(parentShiBing.ShiBingAttack, parentShiBing);
                Effects.BattleEffect.At(ShiBingManager.HitBurstPath, here, parentShiBing.director);
            }
            if (_pool != null) _pool.Give(_path, GameObject);
            else GameObject.Destroy();
            return;
        }
        var to = new Vector2(lastPosition.X - here.X, lastPosition.Y - here.Y);
        var len = to.Length();
        var step = moveSpeed * Time.DeltaTime;
        var next = len <= step ? new Vector2(lastPosition.X, lastPosition.Y) : new Vector2(here.X, here.Y) + to / len * step;
        Transform.Position = new Vector3(next, here.Z);
        if (Turns && len > 1e-4f) Transform.LocalRotation = CommMethod.GetRoationByTwoPosition(here, lastPosition);
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = CommMethod.GetLayerOrder(next.Y) + 2;
    }
}

/// <summary>The archers' arrow, turned to point at its target.</summary>
public sealed class CLGongJianManager : Projectile
{
    protected override bool Turns => true;
}

/// <summary>The sorcerers' bolt, a glowing ball that does not turn.</summary>
public sealed class ShuShiDanManager : Projectile
{
    protected override bool Turns => false;
}
