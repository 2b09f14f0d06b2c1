using Sanguo.Core.CLCommon;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>
/// Every battle skill, one row each, in the skill table's order. A new skill is a row of the table, its pictures in
/// the art library, and one file here holding its effect and its row, listed below.
/// </summary>
public static class SkillRegistry
{
    public static readonly IReadOnlyList<SkillRow> Rows =
    [
        CLSkill001Manager.Row, CLSkill002Manager.Row, CLSkill003Manager.Row, CLSkill004Manager.Row,
        CLSkill005Manager.Row, CLSkill006Manager.Row, CLSkill007Manager.Row, CLSkill008Manager.Row,
        CLSkill009Manager.Row, CLSkill010Manager.Row, CLSkill011Manager.Row, CLSkill012.Row,
    ];

    static readonly Dictionary<int, SkillRow> ById = Rows.ToDictionary(r => r.Id);

    /// <summary>The number of skills, as the skill table has them.</summary>
    public static int Count => CLSkillConfig.Count;

    /// <summary>The row of this skill id; null for an id without a skill (0 is "no skill").</summary>
    public static SkillRow? Find(int id) => ById.GetValueOrDefault(id);
}
