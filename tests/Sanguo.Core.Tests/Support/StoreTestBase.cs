using Sanguo.Core.Storage;

namespace Sanguo.Core.Tests.Support;

/// <summary>
/// Gives each test its own store in a fresh temporary folder as SettingsStore.Current, a fixed wall clock
/// and the real random provider; everything is put back afterwards.
/// </summary>
[Collection(StaticStateCollection.Name)]
public abstract class StoreTestBase : IDisposable
{
    public static readonly DateTime FixedNow = new(2026, 12, 23, 9, 5, 7);

    protected StoreTestBase()
    {
        Folder = Directory.CreateTempSubdirectory("sanguo-store-").FullName;
        Store = SettingsStore.Open(Path.Combine(Folder, "settings.db"));
        SettingsStore.Current = Store;
        GameClock.Source = () => FixedNow;
        GameRandom.Reset();
        MapView.Current = null;
    }

    protected string Folder { get; }

    protected SettingsStore Store { get; private set; }

    /// <summary>Closes the store (draining its writer) and opens the same file again, as a restart would.</summary>
    protected SettingsStore Reopen()
    {
        Store.Dispose();
        Store = SettingsStore.Open(Path.Combine(Folder, "settings.db"));
        SettingsStore.Current = Store;
        return Store;
    }

    public virtual void Dispose()
    {
        Store.Dispose();
        GameClock.Reset();
        GameRandom.Reset();
        MapView.Current = null;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
        GC.SuppressFinalize(this);
    }
}
