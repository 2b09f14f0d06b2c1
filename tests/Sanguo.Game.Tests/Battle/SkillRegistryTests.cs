/*
 * Compares the skill table, SkillRegistry and ArtCatalog, so that a skill added to one and
 * forgotten in another fails here and not in a battle.
 */
using Sanguo.Art;
using Sanguo.Core.CLCommon;
using Sanguo.Game.Prefabs.CLSkill;

namespace Sanguo.Game.Tests.Battle;

/// <summary>The skill registry, the skill table and the art library name the same skills, and every row's art exists.</summary>
public sealed class SkillRegistryTests
{
    [Fact]
    public void Every_skill_of_the_table_has_one_row_and_an_icon_and_nothing_else_does()
    {
        var table = CLSkillConfig.GetALLSkillList().Select(s => s.id).ToList();

        // Sequences are compared place by place, so a duplicate or a different order fails as well
        // as a missing id.
        Assert.Equal(table, SkillRegistry.Rows.Select(r => r.Id));
        Assert.Equal(table, ArtCatalog.SkillIconIds);
        Assert.Equal(table.Count, SkillRegistry.Count);
    }

    [Fact]
    public void Every_row_names_art_and_sounds_the_library_has()
    {
        foreach (var row in SkillRegistry.Rows)
        {
            Assert.Contains(row.Icon, ArtCatalog.AllImagePaths);
            foreach (var t in row.Templates) Assert.Contains(t.Path, ArtCatalog.AllAnimationPaths);
            // A row may have no sound; a named one must resolve to a known clip.
            if (row.Sound != null) Assert.Contains(ArtCatalog.Sound(row.Sound), ArtCatalog.AllClipPaths);
        }
    }

    [Fact]
    public void A_skill_without_a_row_is_none()
    {
        // Ids run from 1 to Count, so these are the nearest values outside on either end.
        Assert.Null(SkillRegistry.Find(0));
        Assert.Null(SkillRegistry.Find(SkillRegistry.Count + 1));
    }
}
