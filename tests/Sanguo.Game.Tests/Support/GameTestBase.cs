using System.Runtime.CompilerServices;
using Sanguo.Core;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Platform;

namespace Sanguo.Game.Tests.Support;

/// <summary>Tests that swap process-wide state (the store, the random provider, the clock, the platform) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static state";
}

/// <summary>
/// A fresh settings store in a temporary folder for each test, the real random provider, clock and platform
/// afterwards, and a headless host of the game's own scenes.
/// </summary>
[Collection(StaticStateCollection.Name)]
public abstract class GameTestBase : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "sanguo-game-tests", Guid.NewGuid().ToString("N"));

    protected GameTestBase()
    {
        Store = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        SettingsStore.Current = Store;
        GamePlatform.Settings = () => new AntiAddictionSettings { ClientId = "testgame", ServerAddress = "local://test" };
    }

    protected SettingsStore Store { get; }

    protected static HeadlessHost Host(string scene, TestAssets? assets = null)
    {
        var host = new HeadlessHost(GameSetup.Configure, assets ?? new TestAssets());
        host.Load(scene);
        return host;
    }

    public virtual void Dispose()
    {
        GameRandom.Reset();
        GameClock.Reset();
        GamePlatform.Reset();
        Store.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

internal static class TestDataDirectory
{
    /// <summary>Points the default data folder at a temporary one, so no test can reach the player's saves.</summary>
    [ModuleInitializer]
    internal static void Redirect() =>
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", Path.Combine(Path.GetTempPath(), "sanguo-game-tests-default-" + Environment.ProcessId));
}
