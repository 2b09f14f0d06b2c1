using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop.Arguments;

/// <summary>The scenes the game registers, asked of an engine configured as the window's will be.</summary>
internal static class KnownScenes
{
    static readonly Lazy<string[]> Names = new(() =>
    {
        var probe = new EngineRuntime(new RuntimeOptions { ContentDirectory = Path.Combine(Path.GetTempPath(), "sanguo-no-content") });
        GameSetup.Configure(probe);
        return probe.SceneNames.Order(StringComparer.Ordinal).ToArray();
    });

    /// <summary>Null for a scene the game has; otherwise the refusal, listing every known name.</summary>
    public static string? WrongName(string name) =>
        Names.Value.Contains(name, StringComparer.Ordinal) ? null : "no such scene; the scenes are " + string.Join(", ", Names.Value);
}
