using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>冰棘突起: an ice spike under each of up to three drawn enemies: a skill hit and a freeze.</summary>
public sealed class CLSkill004Manager : MarkedStrike
{
    public static readonly SkillRow Row = new(4, b => b.MarkEach<CLSkill004Manager>("CLSkill004", b.Opposing, 3),
        [SkillTemplate.Of<CLSkill004Manager>("CLSkill004")], "skill004");

    protected override void Land(ShiBingManager target)
    {
        PlaySkillSound();
        target.BeAttack(Hurt, null);
        target.BeBingDong();
    }
}
