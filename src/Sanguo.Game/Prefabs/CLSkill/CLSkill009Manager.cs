using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>回天术: a healing light on each of up to ten of the caster's own units; it follows its unit and restores its hit points.</summary>
public sealed class CLSkill009Manager : MarkedStrike
{
    public static readonly SkillRow Row = new(9, b => b.MarkEach<CLSkill009Manager>("CLSkill009", b.Own, 10),
        [SkillTemplate.Of<CLSkill009Manager>("CLSkill009")], "skill009");

    protected override bool Follows => true;
    protected override void Begin() => PlaySkillSound();
    protected override void Land(ShiBingManager target) => target.BeAttack(-Hurt, null);
}
