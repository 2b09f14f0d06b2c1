/*
 * Strikes one randomly drawn enemy general; Launch picks him and Land deals the damage.
 */
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>奇门暗界: a dark strike that follows a drawn enemy general and hits him.</summary>
public sealed class CLSkill011Manager : MarkedStrike
{
    public static readonly SkillRow Row = new(11, Launch, [SkillTemplate.Of<CLSkill011Manager>("CLSkill011")], "skill011");

    static void Launch(CLSkillManager b)
    {
        var generals = b.Opposing.Where(u => u.IsGeneralKind).ToList();
        // Without a general on the other side nothing appears, yet the charge is spent, because
        // BtnShiFangSkill resets it before launching.
        if (generals.Count == 0) return;
        var target = generals[b.Director!.random.Range(0, generals.Count - 1)];
        b.Effect<CLSkill011Manager>("CLSkill011", b.CasterAt).targetEnemy = target;
    }

    protected override bool Follows => true;
    protected override void Begin() => PlaySkillSound();
    protected override void Land(ShiBingManager target) => target.BeAttack(Hurt, null);
}
