using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

public sealed partial class SettingsStore
{
    private const int SqliteBusy = 5, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>
    /// Opens (or creates) the store file at <paramref name="path"/> and loads every value. A file SQLite cannot
    /// read is moved aside under a timestamped name and a <see cref="SettingsStoreException"/> names where it
    /// went; opening the same path again then starts an empty store.
    /// </summary>
    public static SettingsStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);

        SqliteConnection? connection = null;
        try
        {
            connection = Connect(path);
            var values = LoadAll(connection);
            return new SettingsStore(path, values, new StoreWriter(connection, System.IO.Path.GetFileName(path)));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection?.Dispose();
            var movedTo = MoveAside(path);
            throw new SettingsStoreException($"存档文件无法读取，已移至：{movedTo}", movedTo, e);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteBusy)
        {
            connection?.Dispose();
            throw new SettingsStoreException($"存档文件正被另一个运行中的游戏使用（{path}）", null, e);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            throw new SettingsStoreException($"存档文件无法打开（{path}）：{e.Message}", null, e);
        }
    }

    private static SettingsStore OpenDefault()
    {
        var path = DataDirectory.SettingsPath;
        try
        {
            return Open(path);
        }
        catch (SettingsStoreException e) when (e.MovedTo != null)
        {
            DefaultOpenProblem = e;
            return Open(path);
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // The library retries a locked file for this many seconds on top of SQLite's own busy wait.
            DefaultTimeout = 1,
        }.ToString();
        var connection = new SqliteConnection(text);
        try
        {
            connection.Open();
            Prepare(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Prepare(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        // WAL with FULL sync: commits run on the writer thread, so their cost never reaches the game, and a
        // power cut cannot roll back a commit that was reported done. The file stays locked while the store is
        // open: a second copy of the game must not overwrite saves it does not see.
        cmd.CommandText = "PRAGMA busy_timeout=1000; PRAGMA locking_mode=EXCLUSIVE; PRAGMA journal_mode=WAL; " +
                          "PRAGMA synchronous=FULL; BEGIN EXCLUSIVE; " +
                          "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID; COMMIT;";
        cmd.ExecuteNonQuery();
    }

    private static Dictionary<string, object> LoadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM kv";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(1))
                continue;
            object value = reader.GetValue(1) switch
            {
                long l => (int)l,
                string s => s,
                var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
            };
            values[reader.GetString(0)] = value;
        }
        return values;
    }

    /// <summary>Renames the file and its journal files with one timestamp; never deletes anything.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(target); n++)
            target = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, target);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        return target;
    }
}
