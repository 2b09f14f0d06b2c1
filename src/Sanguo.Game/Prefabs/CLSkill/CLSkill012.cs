using Sanguo.Core.CLCommon;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>天地神豪: several skills at once, each with its own record; no effect of its own.</summary>
public static class CLSkill012
{
    public static readonly SkillRow Row = new(12, Launch, [], null);

    static readonly int[] Combined = [3, 4, 5, 8, 9, 10, 11];

    /// <summary>The button keeps the last one's record (its cool-down too).</summary>
    static void Launch(CLSkillManager b)
    {
        var all = CLSkillConfig.GetALLSkillList();
        foreach (var code in Combined)
        {
            b.skillModel = all.First(s => s.id == code);
            b.Launch(code);
        }
    }
}
