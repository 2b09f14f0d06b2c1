using Sanguo.Core.Storage;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// A store opened in this test process as the game's current one, for a headless layout or for reading what a
/// game in a real window wrote. The current store and the scene managers exist once per process while the
/// real-window tests run side by side (each with its own display and data folder), so they take turns here;
/// dispose puts the previous store back and lets the next one in.
/// </summary>
internal sealed class InProcessStore : IDisposable
{
    static readonly SemaphoreSlim Turn = new(1, 1);

    readonly SettingsStore? _before;
    bool _done;

    InProcessStore(string file)
    {
        Turn.Wait();
        try
        {
            Store = SettingsStore.Open(file);
            _before = SettingsStore.CurrentIfOpen;
            SettingsStore.Current = Store;
        }
        catch
        {
            Turn.Release();
            throw;
        }
    }

    /// <summary>Waits for this process's turn, then opens <paramref name="file"/> as the current store.</summary>
    public static InProcessStore Open(string file) => new(file);

    public SettingsStore Store { get; }

    public void Dispose()
    {
        if (_done) return;
        _done = true;
        try
        {
            if (_before != null) SettingsStore.Current = _before;
            Store.Dispose();
        }
        finally { Turn.Release(); }
    }
}
