using System.Numerics;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>骷髅伏兵: eight portals in a column behind the enemy's lines, each bringing a skeleton warrior.</summary>
public sealed class CLSkill007Manager : Portal
{
    public static readonly SkillRow Row = new(7, Launch, [SkillTemplate.Of<CLSkill007Manager>(Name)], "chuansong");

    const string Name = "Skill007ChuanSong";

    protected override string UnitPath => Battle.BattleTemplates.SkeletonPath;
    protected override int UnitHp => 100;

    static void Launch(CLSkillManager b)
    {
        var x = b.Side == "left" ? 9f : -9f;
        for (var i = 0; i < 8; i++) Open<CLSkill007Manager>(b, Name, new Vector3(x, 1.0f - 0.4f * i, 0));
        b.Director!.UpDateBingLiStatusPanel(b.Side, 800);
    }
}
