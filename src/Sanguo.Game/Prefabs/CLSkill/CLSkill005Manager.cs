using System.Numerics;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>电光雷鸣: a bolt of lightning from above each of up to three drawn enemies: a skill hit and a freeze.</summary>
public sealed class CLSkill005Manager : MarkedStrike
{
    public static readonly SkillRow Row = new(5, b => b.MarkEach<CLSkill005Manager>("CLSkill005", b.Opposing, 3),
        [SkillTemplate.Of<CLSkill005Manager>("CLSkill005")], "shandian");

    // The bolt strikes 0.8 of its picture below its pivot: drawn larger, it hangs higher to strike the feet still.
    protected override Vector3 Offset => new(0, 0.8f * DrawScale, 0);
    protected override void Begin() => PlaySkillSound();

    protected override void Land(ShiBingManager target)
    {
        target.BeAttack(Hurt, null);
        target.BeBingDong();
    }
}
