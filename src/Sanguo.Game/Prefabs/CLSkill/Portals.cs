using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>A summoning portal: halfway through its animation a summoned unit steps out for the caster's side.</summary>
public abstract class Portal : SkillEffect
{
    public Vector3 v;

    protected abstract string UnitPath { get; }
    protected abstract int UnitHp { get; }

    protected override void Start()
    {
        base.Start();
        Transform.Position = v;
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = CommMethod.GetLayerOrder(v.Y) - 1;
        Sound("chuansong");
    }

    public override void ChuanSong()
    {
        var director = Director;
        if (director == null || director.battlejieduan == 3) return;
        var yanse = director.SideColour(zhenying);
        var unit = director.CreateUnit(UnitPath, v, zhenying, yanse, UnitHp, 0, 1f);
        if (unit == null) return;
        (zhenying == "left" ? director.leftShiBingList : director.rightShiBingList).Add(unit);
    }
}

/// <summary>骷髅伏兵: a skeleton warrior behind the enemy's lines.</summary>
public sealed class CLSkill007Manager : Portal
{
    protected override string UnitPath => Battle.BattleTemplates.SkeletonPath;
    protected override int UnitHp => 100;
}

/// <summary>雪地巨兽: the snow beast at the caster's own rear.</summary>
public sealed class CLSkill008Manager : Portal
{
    protected override string UnitPath => Battle.BattleTemplates.SnowBeastPath;
    protected override int UnitHp => 300;
}
