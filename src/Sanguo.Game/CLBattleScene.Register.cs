using Sanguo.Engine;

namespace Sanguo.Game;

internal static partial class CLBattleScene
{
    /// <summary>The battle scene, the templates of everything on its field, and its previews.</summary>
    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(CLBattleSceneManager.SceneName, Build);
        Prefabs.Battle.BattleTemplates.Register(e);
        Prefabs.CLSkill.SkillTemplates.Register(e);
        BattlePreviews.Register(e);
    }
}
