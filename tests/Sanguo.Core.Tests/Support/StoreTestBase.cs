using Microsoft.Data.Sqlite;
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

    /// <summary>A connection to a copy of the file as it is now (the open store locks the file itself).</summary>
    SqliteConnection OpenCopy()
    {
        var copy = Path.Combine(Folder, "copy" + Guid.NewGuid().ToString("N") + ".db");
        File.Copy(Store.FilePath, copy);
        if (File.Exists(Store.FilePath + "-wal"))
            File.Copy(Store.FilePath + "-wal", copy + "-wal");
        var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>The chronicle rows of <paramref name="slot"/> as the file holds them now, oldest first.</summary>
    protected List<string> ReadChronicleDirectly(string slot)
    {
        using var connection = OpenCopy();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT entry FROM chronicle WHERE slot = $s ORDER BY seq";
        cmd.Parameters.AddWithValue("$s", slot);
        using var reader = cmd.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    /// <summary>What another program would find in the file now (a copy, since the open store locks it).</summary>
    protected Dictionary<string, object> ReadFileDirectly()
    {
        using var connection = OpenCopy();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM kv";
        using var reader = cmd.ExecuteReader();
        var result = new Dictionary<string, object>();
        while (reader.Read())
            result[reader.GetString(0)] = reader.GetValue(1);
        return result;
    }

    public virtual void Dispose()
    {
        temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
