using Sanguo.Core;
using Sanguo.Core.Storage;

namespace Sanguo.TestSupport;

/// <summary>
/// A settings store of its own in a fresh temporary folder, installed as <see cref="SettingsStore.Current"/>, so
/// a test never reaches the player's saves. Dispose closes it, deletes the folder and puts back the process-wide
/// state tests swap: the random provider, the clock and the open map view.
/// </summary>
public sealed class TempStore : IDisposable
{
    private TempStore(string prefix)
    {
        Folder = Directory.CreateTempSubdirectory(prefix).FullName;
        Store = SettingsStore.Open(File);
        SettingsStore.Current = Store;
        MapView.Current = null;
    }

    public static TempStore Open(string prefix = "sanguo-store-") => new(prefix);

    public string Folder { get; }

    public string File => Path.Combine(Folder, "settings.db");

    public SettingsStore Store { get; private set; }

    /// <summary>Closes the store (draining its writer) and opens the same file again, as a restart would.</summary>
    public SettingsStore Reopen()
    {
        Store.Dispose();
        Store = SettingsStore.Open(File);
        SettingsStore.Current = Store;
        return Store;
    }

    public void Dispose()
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
    }
}
