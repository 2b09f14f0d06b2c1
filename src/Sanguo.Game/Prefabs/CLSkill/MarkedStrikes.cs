using System.Numerics;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>冰棘突起: an ice spike under the target: a skill hit and a freeze.</summary>
public sealed class CLSkill004Manager : MarkedStrike
{
    protected override void Land(ShiBingManager target)
    {
        Sound("skill004");
        target.BeAttack(Hurt, null);
        target.BeBingDong();
    }
}

/// <summary>电光雷鸣: a bolt of lightning from above the target: a skill hit and a freeze.</summary>
public sealed class CLSkill005Manager : MarkedStrike
{
    protected override Vector3 Offset => new(0, 0.8f, 0);
    protected override void Begin() => Sound("shandian");

    protected override void Land(ShiBingManager target)
    {
        target.BeAttack(Hurt, null);
        target.BeBingDong();
    }
}

/// <summary>回天术: a healing light that follows its own unit and restores its hit points.</summary>
public sealed class CLSkill009Manager : MarkedStrike
{
    protected override bool Follows => true;
    protected override void Begin() => Sound("skill009");
    protected override void Land(ShiBingManager target) => target.BeAttack(-Hurt, null);
}

/// <summary>奇门暗界: a dark strike that follows an enemy general and hits him.</summary>
public sealed class CLSkill011Manager : MarkedStrike
{
    protected override bool Follows => true;
    protected override void Begin() => Sound("skill011");
    protected override void Land(ShiBingManager target) => target.BeAttack(Hurt, null);
}
