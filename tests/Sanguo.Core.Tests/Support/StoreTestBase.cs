using Sanguo.Core.Storage;
using Sanguo.TestSupport;

namespace Sanguo.Core.Tests.Support;

/// <summary>
/// Gives each test its own store in a fresh temporary folder as SettingsStore.Current, a fixed wall clock
/// and the real random provider; everything is put back afterwards.
/// </summary>
[Collection(StaticStateCollection.Name)]
public abstract class StoreTestBase : IDisposable
{
    public static readonly DateTime FixedNow = new(2026, 12, 23, 9, 5, 7);

    private readonly TempStore temp;

    protected StoreTestBase()
    {
        temp = TempStore.Open();
        GameClock.Source = () => FixedNow;
        GameRandom.Reset();
    }

    protected string Folder => temp.Folder;

    protected SettingsStore Store => temp.Store;

    /// <summary>Closes the store (draining its writer) and opens the same file again, as a restart would.</summary>
    protected SettingsStore Reopen() => temp.Reopen();

    public virtual void Dispose()
    {
        temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
