/*
 * Drops a meteor where a randomly drawn enemy stands at the cast, then two smaller ones. Launch
 * hands the landing point and sorting order to the first meteor, and its Begin schedules the
 * others 0.25 and 0.35 seconds later, up and to either side.
 */
using System.Numerics;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>陨石天降: a meteor on a drawn enemy, followed by two smaller ones beside it.</summary>
public sealed class CLSkill002Manager : Meteor
{
    public static readonly SkillRow Row = new(2, Launch, [SkillTemplate.Of<CLSkill002Manager>("CLSkill002")], "skill002");

    static void Launch(CLSkillManager b)
    {
        if (b.GetRandomShiBing() is not { } target) return;
        var fx = b.Effect<CLSkill002Manager>("CLSkill002", target.Transform.Position);
        fx.lastPosition = target.Transform.Position;
        fx.sortingOrder = AboveUnits + (target.sprite?.SortingOrder ?? CommMethod.GetLayerOrder(target.Transform.Position.Y)) + 1;
    }

    protected override void Begin()
    {
        PlaySkillSound();
        // Only a meteor with cishu 1 schedules followers, which keeps the shower from feeding
        // itself.
        if (cishu != 1) return;
        var at = lastPosition;
        Invoke(() => Secondary("CLSkill002", at + new Vector3(-0.3f, 0.3f, 0), 0.8f), 0.25f);
        Invoke(() => Secondary("CLSkill002", at + new Vector3(0.3f, 0.25f, 0), 0.65f), 0.35f);
    }

    protected override int SecondaryOrder(Vector3 at) => sortingOrder;
}
