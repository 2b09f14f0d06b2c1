using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game;

/// <summary>The one place where the game's scenes and templates are registered with the engine.</summary>
public static class GameSetup
{
    /// <summary>The scene the window opens on.</summary>
    public const string FirstScene = PlaceholderScene.Name;

    public static void Configure(EngineRuntime e)
    {
        e.RegisterScene(PlaceholderScene.Name, PlaceholderScene.Build);
    }

    /// <summary>The procedural art library; none yet, so only content/ files load.</summary>
    public static IAssetSource? CreateAssetSource() => null;

    /// <summary>Fixed texts rasterised at start-up so their first draw does not stall.</summary>
    public static IEnumerable<string> WarmUpTexts => PlaceholderScene.Texts;
}
