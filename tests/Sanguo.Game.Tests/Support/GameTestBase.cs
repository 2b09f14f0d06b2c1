using System.Runtime.CompilerServices;
using Sanguo.Core;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.TestSupport;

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
    readonly TempStore _temp = TempStore.Open("sanguo-game-tests-");

    protected GameTestBase()
    {
        GamePlatform.Settings = () => new AntiAddictionSettings { ClientId = "testgame", ServerAddress = "local://test" };
    }

    protected SettingsStore Store => _temp.Store;

    /// <summary>Closes the store and opens its file again, as a restart would.</summary>
    protected SettingsStore ReopenStore() => _temp.Reopen();

    protected static HeadlessHost Host(string scene, TestAssets? assets = null)
    {
        var host = new HeadlessHost(GameSetup.Configure, assets ?? new TestAssets());
        host.Load(scene);
        return host;
    }

    public virtual void Dispose()
    {
        GamePlatform.Reset();
        _temp.Dispose();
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
