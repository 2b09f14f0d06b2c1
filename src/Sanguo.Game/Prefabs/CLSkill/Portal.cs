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
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = Layer(v.Y) - 1;
        PlaySkillSound();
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

    /// <summary>A portal of the caster's side at <paramref name="at"/>.</summary>
    internal static void Open<T>(CLSkillManager b, string name, Vector3 at) where T : Portal =>
        b.Effect<T>(name, at).v = at;
}
