/*
 * Summons one strong unit through a portal on the caster's side, at x -9 for the left and 9 for
 * the right.
 */
using System.Numerics;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>雪地巨兽: one portal at the caster's own rear, bringing the snow beast.</summary>
public sealed class CLSkill008Manager : Portal
{
    public static readonly SkillRow Row = new(8, Launch, [SkillTemplate.Of<CLSkill008Manager>(Name)], "chuansong");

    const string Name = "Skill008ChuanSong";

    protected override string UnitPath => Battle.BattleTemplates.SnowBeastPath;
    protected override int UnitHp => 300;

    static void Launch(CLSkillManager b)
    {
        Open<CLSkill008Manager>(b, Name, new Vector3(b.Side == "left" ? -9f : 9f, -0.5f, 0));
        // Repeats UnitHp, so change both together or the panel and the unit disagree.
        b.Director!.UpDateBingLiStatusPanel(b.Side, 300);
    }
}
