using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.Battle.Units;

public partial class ShiBingManager
{
    /// <summary>Takes a hit of <paramref name="kouxue"/> from <paramref name="sb"/> (null for a skill): the troop-type
    /// rules, a miss that grows likelier as the attacker's morale falls, at least 1 damage, and a negative
    /// <paramref name="kouxue"/> heals.</summary>
    public void BeAttack(int kouxue, ShiBingManager? sb)
    {
        if (hpslider != null) hpslider.Enabled = true;
        ShowHp();
        var d = Damage(kouxue, ShiBingFangYu, leixing, sb?.leixing);
        if (sb != null && director != null)
        {
            var morale = IsLeft ? director.rightshiqi : director.leftshiqi;
            if (morale < 100 && director.random.Range(0, 100) > morale)
            {
                Effects.BattleEffect.At(DodgePath, Transform.Position, director);
                return;
            }
        }
        var before = ShiBingHp;
        if (kouxue < 0) ShiBingHp += -kouxue;
        else ShiBingHp -= Math.Max(d, 1);
        if (ShiBingHp > maxHp) ShiBingHp = maxHp;
        if (ShiBingHp < before) Struck(before - ShiBingHp);
        ShowHp();
        director?.UpDateBingLiStatusPanel("", 0);
        if (ShiBingHp <= 0) Dead();
    }

    /// <summary>The damage of a blow before the at-least-1 rule: attack less defence, then the troop-type rules in
    /// order, a later one overriding an earlier.</summary>
    public static int Damage(int kouxue, int defence, string target, string? attacker)
    {
        var d = kouxue - defence;
        if (attacker == null) return d;
        if (target == "ShiBing04" && attacker == "ShiBing01") d = kouxue;
        if (target == "ShiBing02" && attacker == "ShiBing05") d = kouxue;
        if (target == "ShiBing03" && attacker == "ShiBing05") d /= 2;
        if (target == "ShiBing03" && attacker == "ShiBing01") d = (int)(d * 0.75f);
        if (target is "ShiBing02" or "ShiBing03" or "ShiBing04" && attacker == "ShiBing06") d = kouxue;
        return d;
    }

    /// <summary>Starts dying: out of the fight and of the troop count at once, off the field when "Dead" ends.</summary>
    public void Dead()
    {
        if (isDead) return;
        isDead = true;
        Play("Dead");
        // A general falling is news across the field: the heavy blade-and-thud, not one more clash.
        if (isjiangling && director != null)
        {
            director.PlaySoundByPathAndYinLiang("zhanshou", 0.5f);
            if (jianglingname.Length > 0) Field.FieldCallout.Fell(director.GameObject, IsLeft, jianglingname, yanse);
        }
        if (rigidbody != null) rigidbody.Enabled = false;
        if (hpslider != null) hpslider.Enabled = false;
        if (skillIcon != null && !skillIcon.IsDestroyed) skillIcon.Destroy();
        skillIcon = null;
        if (animator?.Set == null) DestroyForDeadAnimation();
    }

    /// <summary>The end of "Dead": leaves its side's list; the last unit of a side ends the battle.</summary>
    public void DestroyForDeadAnimation()
    {
        if (GameObject.IsDestroyed) return;
        if (director != null)
        {
            var list = IsLeft ? director.leftShiBingList : director.rightShiBingList;
            list.Remove(this);
            if (list.Count == 0)
            {
                if (IsLeft) director.Lost();
                else director.Win();
            }
        }
        GameObject.Destroy();
    }

    /// <summary>Plane distance to another unit now.</summary>
    public float DistanceTo(ShiBingManager other) => (float)CommMethod.GetDisByTwoVector3(Transform.Position, other.Transform.Position);
}
