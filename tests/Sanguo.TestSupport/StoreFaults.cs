using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Sanguo.Core.Storage;

namespace Sanguo.TestSupport;

/// <summary>
/// Ways to make the save store fail on purpose: a disk that refuses commits (the same error SQLite gives on a
/// full disk), and real small or read-only file systems (tmpfs mounts inside a test's own temp folder).
/// </summary>
public static class StoreFaults
{
    public const int SqliteFull = 13, SqliteCorrupt = 11;

    /// <summary>Every commit of <paramref name="store"/> fails as on a full disk until the returned scope ends.</summary>
    public static IDisposable DiskFull(SettingsStore store) => Refuse(store, () => new SqliteException("database or disk is full", SqliteFull));

    /// <summary>Every commit fails with what <paramref name="error"/> gives (null lets a commit through).</summary>
    public static IDisposable Refuse(SettingsStore store, Func<Exception?> error)
    {
        store.WriteFault = error;
        return new Scope(() => store.WriteFault = null);
    }

    /// <summary>Every key and value of <paramref name="store"/> as readers see it now.</summary>
    public static Dictionary<string, object> Contents(SettingsStore store) => store.Snapshot();

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> on <paramref name="folder"/>; false where this
    /// process may not mount (then the caller uses another way or says why it cannot test).</summary>
    public static bool TryMount(string folder, int kilobytes)
    {
        Directory.CreateDirectory(folder);
        return Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
    }

    public static bool RemountReadOnly(string folder, bool readOnly = true) =>
        Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", folder);

    public static void Unmount(string folder) => Run("umount", "-l", folder);

    /// <summary>Fills the file system of <paramref name="folder"/> up to the last few blocks.</summary>
    public static string Fill(string folder)
    {
        var filler = Path.Combine(folder, "filler");
        using var f = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                f.Write(block);
        }
        catch (IOException)
        {
            // full
        }
        return filler;
    }

    private static bool Run(string file, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args)
                info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
