/*
 * Checks the twelve skills of CLSkillConfig and their agreement with the SkillType enum.
 * GetALLSkillList gives the whole table in id order, while GetSkillById and GetSkillNameById look
 * up one entry. Codes and icon names follow from the id; damage, cool-down and selected
 * descriptions are pinned as literals. The last tests cover ids outside the table and show that
 * edits to returned records don't persist.
 */
using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests.CLCommon;

public class SkillTableTests
{
    [Fact]
    public void Twelve_skills_in_id_order_carry_their_codes_icons_and_enum_names()
    {
        var skills = CLSkillConfig.GetALLSkillList();

        Assert.Equal(Enumerable.Range(1, 12), skills.Select(s => s.id));
        // Twelve enum entries, with ids 1 to 12 all defined below, leave no room for an enum value
        // without a skill.
        Assert.Equal(12, Enum.GetValues<SkillType>().Length);
        Assert.All(skills, s =>
        {
            // D3 pads the id to three digits, so skill 7 has code "007" and icon "CLSkill007".
            var code = s.id.ToString("D3");
            Assert.Equal(code, s.bianma);
            Assert.Equal("CLSkill" + code, s.icon);
            Assert.Equal(0f, s.currentTime);
            Assert.Equal("", s.beizhu);
            Assert.True(Enum.IsDefined((SkillType)s.id));
            Assert.EndsWith("。", s.miaoshu, StringComparison.Ordinal);
        });
        Assert.Equal(12, skills.Select(s => s.mingcheng).Distinct().Count());
        Assert.Equal(12, skills.Select(s => s.miaoshu).Distinct().Count());
        Assert.Equal(3, (int)SkillType.HuoYanLiuXing);
        Assert.Equal(12, (int)SkillType.TianDiShenHao);
    }

    [Theory]
    [InlineData(1, "冰箭群发", 80f, 12f)]
    [InlineData(2, "陨石天降", 100f, 12f)]
    [InlineData(3, "八面流星", 100f, 14f)]
    [InlineData(4, "冰棘突起", 80f, 11f)]
    [InlineData(5, "电光雷鸣", 170f, 13f)]
    [InlineData(6, "火炮突袭", 80f, 12f)]
    [InlineData(7, "骷髅伏兵", 100f, 17f)]
    [InlineData(8, "雪地巨兽", 100f, 16f)]
    [InlineData(9, "回天术", 100f, 17f)]
    [InlineData(10, "巨弩穿透", 80f, 12f)]
    [InlineData(11, "奇门暗界", 75f, 14f)]
    [InlineData(12, "天地神豪", 100f, 17f)]
    public void Each_skill_has_its_name_damage_and_cool_down(int id, string name, float hurt, float cd)
    {
        // A missing id would return null and throw at the first property read, so a removed skill
        // still fails the test.
        var skill = CLSkillConfig.GetSkillById(id)!;

        Assert.Equal(name, skill.mingcheng);
        Assert.Equal(name, CLSkillConfig.GetSkillNameById(id));
        Assert.Equal(hurt, skill.hurt);
        Assert.Equal(cd, skill.cd);
    }

    [Fact]
    public void Descriptions_are_the_game_texts()
    {
        Assert.Equal("从后方召唤6枚冰箭射向敌人，对敌人造成伤害及冰冻效果。", CLSkillConfig.GetSkillById(1)!.miaoshu);
        Assert.Equal("对我方多名士兵恢复血量。", CLSkillConfig.GetSkillById(9)!.miaoshu);
        Assert.Equal("召唤冰箭、闪电、火炮、火焰流星等技能同时发动进攻。", CLSkillConfig.GetSkillById(12)!.miaoshu);
    }

    [Fact]
    public void Lightning_hits_hardest_and_ice_thorns_recharge_fastest()
    {
        var skills = CLSkillConfig.GetALLSkillList();

        // MaxBy and MinBy return the first of equal entries; the pinned figures have a single
        // highest damage and a single lowest cool-down, so order plays no part.
        Assert.Equal(5, skills.MaxBy(s => s.hurt)!.id);
        Assert.Equal(170f, skills.Max(s => s.hurt));
        Assert.Equal(4, skills.MinBy(s => s.cd)!.id);
        Assert.Equal(11f, skills.Min(s => s.cd));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_id_without_a_skill_is_shown_as_none_yet(int id)
    {
        // The two lookups treat a missing id differently: the name falls back to a display text,
        // while the record is null and callers must check it.
        Assert.Equal("暂无", CLSkillConfig.GetSkillNameById(id));
        Assert.Null(CLSkillConfig.GetSkillById(id));
    }

    [Fact]
    public void Every_call_hands_out_new_records()
    {
        var first = CLSkillConfig.GetALLSkillList();
        // List positions start at 0, so first[3] is skill 4 and first[4] is skill 5.
        first[3].cd = 0.1f;
        first[4].hurt = 9999f;
        CLSkillConfig.GetSkillById(1)!.mingcheng = "";

        var next = CLSkillConfig.GetALLSkillList();
        Assert.NotSame(first, next);
        Assert.Equal(11f, next[3].cd);
        Assert.Equal(170f, next[4].hurt);
        // Blanking the name on a record from GetSkillById must not show in the name lookup either.
        Assert.Equal("冰箭群发", CLSkillConfig.GetSkillNameById(1));
    }
}
