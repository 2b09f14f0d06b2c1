using Sanguo.Art;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>
/// One battle skill as the game knows it: its id in the skill table, how a charged button launches it, the effect
/// templates it spawns and the sound its effects play (null when it only launches other skills).
/// </summary>
public sealed record SkillRow(int Id, Action<CLSkillManager> Launch, IReadOnlyList<SkillTemplate> Templates, string? Sound)
{
    /// <summary>The button's icon in the art library.</summary>
    public string Icon => ArtCatalog.SkillIcon(Id);
}

/// <summary>An effect template of a skill: its name under <see cref="CLSkillManager.Folder"/> and its behaviour.</summary>
public sealed record SkillTemplate(string Name, Func<GameObject, SkillEffect> AddBehaviour)
{
    public string Path => CLSkillManager.Folder + Name;

    public static SkillTemplate Of<T>(string name) where T : SkillEffect, new() => new(name, go => go.AddComponent<T>());
}
