/*
 * Runs one unit's melee. Update ticks feedback and the banner in any phase; in phase 2 it also
 * advances the strike timer, lets Fight choose a foe and walk or start "Attack", and counts down a
 * freeze. The blow comes later, when the animation's strike event calls AttackForAnimation, which
 * zeroes the timer and hits nearEnemy or launches a missile at it.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.Battle.Units;

public partial class ShiBingManager
{
    public const string ArrowPath = "Prefabs/CL/QiTa/CLGongJian";
    public const string BoltPath = "Prefabs/CL/QiTa/ShuShiDan";
    public const string HitBurstPath = "Prefabs/TD/abBoom";
    public const string DodgePath = "Prefabs/CL/QiTa/shanbi";

    protected override void Update()
    {
        if (director == null) return;
        TickFeedback();
        // The name stands beside the unit only while its side's generals have not sortied and it
        // is still more than 8.5 from the centre, on a field clamped at 10.
        if (banner != null)
            BannerLabel.Place(this, !(IsLeft ? director.isjianglingchuji : director.isrightjianglingchuji) && MathF.Abs(Transform.Position.X) > 8.5f);
        if (director.battlejieduan != 2) return;
        cdAttackTime += Time.DeltaTime;
        if (!isDead) Fight(director);
        TickFreeze();
        // BeAttack calls Dead itself; this catches hit points lowered any other way, and a
        // repeated call returns at once on isDead.
        if (ShiBingHp <= 0) Dead();
    }

    void Fight(CLBattleSceneManager director)
    {
        if (isjiangling && !(IsLeft ? director.isjianglingchuji : director.isrightjianglingchuji)) return;
        var enemies = IsLeft ? director.rightShiBingList : director.leftShiBingList;
        var here = Transform.Position;
        ShiBingManager? best = null;
        var bestDistance = 999f;
        for (var i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e.isDead) continue;
            var d = (float)CommMethod.GetDisByTwoVector3(here, e.Transform.Position);
            if (d < bestDistance) { bestDistance = d; best = e; }
        }
        // With no living enemy found the old nearEnemy stays, so it has to be checked again below.
        if (best != null) nearEnemy = best;
        if (nearEnemy == null || nearEnemy.isDead || nearEnemy.GameObject.IsDestroyed) return;

        var target = nearEnemy.Transform.Position;
        var distance = (float)CommMethod.GetDisByTwoVector3(here, target);
        if (distance <= attackRange)
        {
            if (rigidbody != null) rigidbody.Type = BodyType.Kinematic;
            // The timer is zeroed only at the strike moment, so this is asked on each frame of the
            // swing; restart: false keeps the animation from beginning again.
            if (cdAttackTime > attackspeed) Play("Attack", restart: false);
        }
        else
        {
            if (rigidbody != null) rigidbody.Type = BodyType.Dynamic;
            Play("Move", restart: false);
            var step = movespeed * Time.DeltaTime;
            var to = new Vector2(target.X - here.X, target.Y - here.Y);
            var len = to.Length();
            // A step that would reach or pass the target lands on it, which also avoids dividing
            // by a zero length. At speed 0.8 and a 0.02 s frame the step is 0.016.
            var moved = len <= step ? new Vector2(target.X, target.Y) : new Vector2(here.X, here.Y) + to / len * step;
            here = new Vector3(moved, here.Z);
            if (sprite != null)
            {
                sprite.FlipX = !(target.X > here.X);
                sprite.SortingOrder = CommMethod.GetLayerOrder(here.Y);
            }
            if (hpslider != null) hpslider.SortingOrder = CommMethod.GetLayerOrder(here.Y) + 1;
        }
        Transform.Position = new Vector3(Math.Clamp(here.X, -maxX, maxX), Math.Clamp(here.Y, minY, maxY), here.Z);
    }

    /// <summary>The strike moment of "Attack": a missile for archers and sorcerers, a blow for everyone else.</summary>
    public void AttackForAnimation()
    {
        cdAttackTime = 0;
        Play("Idle");
        var target = nearEnemy;
        if (target == null || target.GameObject.IsDestroyed || director == null) return;
        switch (leixing)
        {
            case "ShiBing05":
                director.PlaySoundByPathAndYinLiang("bow", 0.5f);
                // No damage is dealt here: the missile reads this unit's ShiBingAttack when it
                // arrives.
                Projectiles.Projectile.Launch(ArrowPath, this, target);
                break;
            case "ShiBing06":
                director.PlaySoundByPathAndYinLiang("shengdan", 0.3f);
                Projectiles.Projectile.Launch(BoltPath, this, target);
                break;
            default:
                director.PlaySoundByPathAndYinLiang("attack", 0.5f);
                Effects.BattleEffect.At(HitBurstPath, target.Transform.Position, director);
                target.BeAttack(ShiBingAttack, this);
                break;
        }
    }

    void TickFreeze()
    {
        if (!isBingDong) return;
        bingDongTime += Time.DeltaTime;
        if (bingDongTime < FreezeSeconds) return;
        isBingDong = false;
        Tint();
        movespeed = yuanshiMoveSpeed;
    }

    /// <summary>Frozen: slowed to a crawl for 3.5 s (a new freeze starts the time again); strikes keep their pace.</summary>
    public void BeBingDong()
    {
        isBingDong = true;
        bingDongTime = 0;
        Tint();
        // yuanshiMoveSpeed is left alone, so a second freeze cannot lose the normal speed that
        // TickFreeze restores.
        movespeed = FrozenSpeed;
    }
}
