using System.Globalization;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>The twelve battle skills. Records are handed out fresh so a battle may tune its copies freely.</summary>
public static class CLSkillConfig
{
    /// <summary>Name shown for a general without a skill (or with an unknown skill code).</summary>
    public const string NoSkillName = "暂无";

    /// <summary>Reserved size of the skill catalogue; no rule reads it.</summary>
    public const int SkillTypeCount = 18;

    private static readonly CLSkillModel[] SkillRows =
    [
        Skill(1, "冰箭群发", 80, 12, "从后方召唤6枚冰箭射向敌人，对敌人造成伤害及冰冻效果。"),
        Skill(2, "陨石天降", 100, 12, "召唤数颗陨石下落，对附近敌人持续造成伤害。"),
        Skill(3, "八面流星", 100, 14, "以将领为中心，召唤一片火焰流星下落，对附近敌人造成伤害。"),
        Skill(4, "冰棘突起", 80, 11, "召唤多个冰棘，对多个敌人造成伤害。"),
        Skill(5, "电光雷鸣", 170, 13, "召唤数道闪电，对敌人造成攻击。"),
        Skill(6, "火炮突袭", 80, 12, "召唤火炮轰炸，对敌人造成伤害。"),
        Skill(7, "骷髅伏兵", 100, 17, "召唤数名骷髅战士，在敌人后排加入战场。"),
        Skill(8, "雪地巨兽", 100, 16, "召唤雪地巨兽加入战场。"),
        Skill(9, "回天术", 100, 17, "对我方多名士兵恢复血量。"),
        Skill(10, "巨弩穿透", 80, 12, "召唤巨弩攻击，对直线上敌人造成伤害。"),
        Skill(11, "奇门暗界", 75, 14, "对敌方将领造成直接攻击。"),
        Skill(12, "天地神豪", 100, 17, "召唤冰箭、闪电、火炮、火焰流星等技能同时发动进攻。"),
    ];

    /// <summary>How many skills there are; ids run from 1 to this.</summary>
    public static int Count => SkillRows.Length;

    /// <summary>A new list of twelve new records in id order, on every call.</summary>
    public static List<CLSkillModel> GetALLSkillList() => SkillRows.Select(Copy).ToList();

    /// <summary>A new record of the skill with this id; null for any other id.</summary>
    public static CLSkillModel? GetSkillById(int id) => IsSkillId(id) ? Copy(SkillRows[id - 1]) : null;

    /// <summary>The skill's name; "暂无" for 0 or any id without a skill.</summary>
    public static string GetSkillNameById(int id) => IsSkillId(id) ? SkillRows[id - 1].mingcheng : NoSkillName;

    private static bool IsSkillId(int id) => id >= 1 && id <= SkillRows.Length;

    private static CLSkillModel Skill(int id, string mingcheng, float hurt, float cd, string miaoshu) => new()
    {
        id = id,
        bianma = id.ToString("D3", CultureInfo.InvariantCulture),
        mingcheng = mingcheng,
        icon = "CLSkill" + id.ToString("D3", CultureInfo.InvariantCulture),
        miaoshu = miaoshu,
        hurt = hurt,
        currentTime = 0f,
        cd = cd,
        beizhu = "",
    };

    private static CLSkillModel Copy(CLSkillModel s) => new()
    {
        id = s.id,
        bianma = s.bianma,
        mingcheng = s.mingcheng,
        icon = s.icon,
        miaoshu = s.miaoshu,
        hurt = s.hurt,
        currentTime = s.currentTime,
        cd = s.cd,
        beizhu = s.beizhu,
    };
}
