using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>Battle scenes for a look at later moments: "Preview/BattleFast" is the battle on the stored pending
/// battle at eight times the game speed, so a screenshot after a few hundred frames shows the melee or the end.</summary>
internal static class BattlePreviews
{
    public const string Fast = Previews.Prefix + "BattleFast";
    public const float FastSpeed = 8f;

    public static void Register(EngineRuntime e) =>
        e.RegisterScene(Fast, scene =>
        {
            CLBattleScene.Build(scene);
            scene.Runtime.Time.TimeScale = FastSpeed;
        });
}
