using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

public sealed partial class SettingsStore
{
    /// <summary>
    /// Opens (or creates) the store file at <paramref name="path"/> and loads every value. A file that cannot be
    /// read (damaged, truncated, empty) is moved aside under a timestamped name and a
    /// <see cref="SettingsStoreException"/> names where it went; opening the same path again then starts an
    /// empty store. Every value is read at open, so a file cut short is found here. Any other problem leaves the file as it was and says why.
    /// </summary>
    public static SettingsStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        path = System.IO.Path.GetFullPath(path);
        SqliteConnection? connection = null;
        var existed = File.Exists(path);
        try
        {
            var dir = System.IO.Path.GetDirectoryName(path);
            if (FileInTheWay(dir) is { } file)
            {
                var problem = StoreProblems.FolderIsAFile(path, file);
                StoreLog.Write("cannot open the store: " + problem.Detail);
                throw new SettingsStoreException(problem, null);
            }
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            // SQLite takes an empty file for a new database and would write over it; an empty save file is a
            // lost one (a crash of the file system, a failed copy), so it is kept and said.
            if (File.Exists(path) && new FileInfo(path).Length == 0)
                throw new DamagedFileException("the file is empty");
            connection = Connect(path);
            var values = LoadAll(connection);
            var (chronicles, unreadable, writable) = LoadChronicles(connection);
            return new SettingsStore(path, values, new StoreWriter(connection, path))
            {
                chronicles = chronicles,
                ChroniclesWereUnreadable = unreadable,
                chroniclesWritable = writable,
            };
        }
        catch (Exception e) when (e is DamagedFileException || StoreProblems.IsDamage(e))
        {
            connection?.Dispose();
            throw MoveAsideOrRefuse(path, e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            if (!existed)
                RemoveOwnEmptyFile(path);
            var problem = StoreProblems.AtOpen(StoreProblems.Diagnose(e, path), path, e);
            StoreLog.Write("cannot open the store: " + problem.Detail);
            throw new SettingsStoreException(problem, e);
        }
    }

    /// <summary>The nearest existing part of <paramref name="folder"/>'s path when it is a file, not a folder.</summary>
    private static string? FileInTheWay(string? folder)
    {
        for (var p = folder; !string.IsNullOrEmpty(p); p = System.IO.Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>
    /// Opens the default store as <see cref="Current"/> unless one is open. Null when all is well; a notice
    /// (<see cref="StoreProblem.KeepsStoreClosed"/> false) when a damaged file was moved aside and a fresh store
    /// started; otherwise the problem that keeps the store closed (open again to retry).
    /// </summary>
    public static StoreProblem? OpenCurrent()
    {
        lock (CurrentGate)
        {
            if (current == null)
            {
                try
                {
                    current = OpenDefault();
                }
                catch (SettingsStoreException e)
                {
                    return e.Problem;
                }
            }
            var notice = DefaultOpenProblem;
            DefaultOpenProblem = null;
            return notice;
        }
    }

    private static SettingsStore OpenDefault()
    {
        var path = DataDirectory.SettingsPath;
        try
        {
            return Open(path);
        }
        catch (SettingsStoreException e) when (e.Problem.Kind == StoreProblemKind.MovedAside)
        {
            var fresh = Open(path);
            DefaultOpenProblem = e.Problem;
            return fresh;
        }
    }

    /// <summary>
    /// Loads SQLite and readies its .NET layer on an in-memory database, touching no file: start-up calls it
    /// on another thread while the window opens, so the first real open does not pay for it. A library that
    /// cannot load is said by that real open.
    /// </summary>
    public static void LoadLibrary()
    {
        try
        {
            using var connection = Connect(":memory:");
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SELECT key, value FROM kv";
            using var reader = cmd.ExecuteReader();
            reader.Read();
        }
        catch (Exception e) when (e is SqliteException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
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
                byte[] utf8 => System.Text.Encoding.UTF8.GetString(utf8),
                var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
            };
            values[reader.GetString(0)] = value;
        }
        return values;
    }

    private static SettingsStoreException MoveAsideOrRefuse(string path, Exception why)
    {
        string movedTo;
        try
        {
            movedTo = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = StoreProblems.AtOpen(StoreProblemKind.CannotMoveAside, path, e);
            StoreLog.Write($"the store is unreadable ({why.Message}) and could not be moved aside: {problem.Detail}");
            return new SettingsStoreException(problem, e);
        }
        var moved = StoreProblems.MovedAside(path, movedTo, why);
        StoreLog.Write($"the store was unreadable and was moved aside to {movedTo}: {moved.Detail}");
        return new SettingsStoreException(moved, why);
    }

    /// <summary>A new file that could not be set up (full disk) is our own empty one: left there it would look
    /// like a lost save on the next try.</summary>
    private static void RemoveOwnEmptyFile(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == 0)
            {
                File.Delete(path);
                foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
                    if (File.Exists(path + suffix))
                        File.Delete(path + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreLog.Write($"could not remove the empty new file {path}: {e.Message}");
        }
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

    private sealed class DamagedFileException(string message) : Exception(message);
}
