using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Battle.Units;

public partial class ShiBingManager
{
    /// <summary>The general's skill button on his side's skill bar, or null.</summary>
    GameObject? CreateSkillButton() => CLSkill.CLSkillManager.CreateFor(this);
}
