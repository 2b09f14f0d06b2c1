/*
 * Checks the settings store from the outside: what getters return, when queued writes reach the
 * file, what survives a killed or exiting process, and which folder holds the data. Writes wait in
 * a queue, so a test calls Flush, or Reopen, which drains the queue and opens the same file again,
 * before it judges the file. The process tests start ChildProcess as a writer and recompute its
 * values with ValueOf. Tests that change environment variables restore them in a finally block,
 * because those belong to the whole process.
 */
using Sanguo.Core.Storage;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

public sealed class StoreTests : StoreTestBase
{
    [Fact]
    public void AbsentKeysReadAsEmptyAndZero_AndEachValueKeepsItsKind()
    {
        Assert.Equal("", Store.GetString("nope"));
        Assert.Equal(0, Store.GetInt("nope"));
        Assert.False(Store.HasKey("nope"));

        Store.SetString("text", "三国");
        Store.SetInt("Bgm", 1);
        Assert.Equal("三国", Store.GetString("text"));
        Assert.Equal(1, Store.GetInt("Bgm"));
        // Asking with the other kind's getter gives that getter's default and converts nothing:
        // the stored 1 does not come back as "1".
        Assert.Equal(0, Store.GetInt("text"));
        Assert.Equal("", Store.GetString("Bgm"));

        Store.DeleteKey("text");
        Assert.False(Store.HasKey("text"));
        Assert.Equal("", Store.GetString("text"));
    }

    [Fact]
    public void FlushedWritesAreInTheFile_InTheOrderMade()
    {
        var big = new string('将', 50_000);
        Store.SetString("a", "first");
        Store.SetString("b", big);
        Store.SetInt("n", -7);
        Store.SetString("a", "second");
        // Delete, set, delete on one key tests the order: if the writer ran the set last, "gone"
        // would still be in the file.
        Store.DeleteKey("gone");
        Store.SetString("gone", "x");
        Store.DeleteKey("gone");
        Store.Flush();

        var onDisk = ReadFileDirectly();
        Assert.Equal("second", onDisk["a"]);
        Assert.Equal(big, onDisk["b"]);
        // SQLite hands integers back as 64-bit values, so the expected number has to be a long to
        // match the boxed one.
        Assert.Equal(-7L, onDisk["n"]);
        Assert.False(onDisk.ContainsKey("gone"));

        var reopened = Reopen();
        Assert.Equal("second", reopened.GetString("a"));
        Assert.Equal(-7, reopened.GetInt("n"));
        Assert.Equal(big, reopened.GetString("b"));
    }

    [Fact]
    public void LoadingTheLibraryAhead_TouchesNoFile()
    {
        Store.SetString("kept", "yes");
        var here = Directory.GetFileSystemEntries(Directory.GetCurrentDirectory());
        var there = Directory.GetFileSystemEntries(Folder);

        SettingsStore.LoadLibrary();

        Assert.Equal(here, Directory.GetFileSystemEntries(Directory.GetCurrentDirectory()));
        Assert.Equal(there, Directory.GetFileSystemEntries(Folder));
        Assert.Equal("yes", Store.GetString("kept"));
    }

    [Fact]
    public void DisposeDrainsEveryQueuedWrite()
    {
        // Key k3 receives 3, 13 … 493, and the last ten writes are 490 to 499, so key k must end
        // at 490 + k. No Flush is called; Reopen has to drain the queue.
        for (var i = 0; i < 500; i++)
            Store.SetInt("k" + i % 10, i);
        var reopened = Reopen();
        for (var k = 0; k < 10; k++)
            Assert.Equal(490 + k, reopened.GetInt("k" + k));
    }

    [Fact]
    public void AGroupIsReadableAtOnceAndReachesTheFileOnlyWhole()
    {
        Store.SetString("before", "1");
        Store.Flush();
        Store.Together(() =>
        {
            Store.SetString("g1", "a");
            Store.Together(() => Store.SetString("g2", "b"));
            Assert.Equal("b", Store.GetString("g2"));
            // Neither the end of the inner group nor a Flush inside the outer one may commit g1
            // while the outer group is open; the Flush after it brings both keys.
            Store.Flush();
            Assert.False(ReadFileDirectly().ContainsKey("g1"));
        });
        Store.Flush();
        var onDisk = ReadFileDirectly();
        Assert.Equal("a", onDisk["g1"]);
        Assert.Equal("b", onDisk["g2"]);
    }

    [Fact]
    public void AnUnreadableFileIsMovedAsideNeverDeleted_AndTheErrorSaysWhere()
    {
        var path = Path.Combine(Folder, "broken", "settings.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var garbage = "this is not a database, but it may be the player's only copy".PadRight(8192, '#');
        File.WriteAllText(path, garbage);

        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));
        Assert.NotNull(e.MovedTo);
        Assert.Contains(Path.GetFileName(e.MovedTo!), e.Message);
        Assert.StartsWith(path + ".unreadable-", e.MovedTo);
        Assert.Equal(garbage, File.ReadAllText(e.MovedTo!));

        // The move has freed the path, so a second Open starts an empty store there, and writing
        // to it must leave the bytes set aside unchanged.
        using var fresh = SettingsStore.Open(path);
        Assert.False(fresh.HasKey("anything"));
        fresh.SetString("k", "v");
        fresh.Flush();
        Assert.Equal(garbage, File.ReadAllText(e.MovedTo!));
    }

    [Fact]
    public void ASecondStoreOnTheSameFileIsRefused_UntilTheFirstCloses()
    {
        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(Store.FilePath));
        // A file in use is not an unreadable one: it must stay where it is, and a null MovedTo
        // says that nothing was moved.
        Assert.Null(e.MovedTo);
        Assert.True(File.Exists(Store.FilePath));
        Store.SetString("k", "v");
        Assert.Equal("v", Reopen().GetString("k"));
    }

    [Fact]
    public void AChildKilledMidWriteLeavesEveryKeyReadable_AndAPrefixOfItsWrites()
    {
        for (var round = 0; round < 3; round++)
        {
            var path = Path.Combine(Folder, $"crash{round}", "settings.db");
            long acked;
            using (var child = ChildProcess.StartStoreWriter(path))
            {
                // The child acknowledges writes 39, 79, 119 and so on, so waiting for 3, 7 and 11
                // lines gives 119, 279 and 439, and each round kills the writer at a different
                // point.
                acked = WaitForAcks(child, 3 + round * 4);
                child.Kill();
                child.WaitForExit();
            }

            using var store = SettingsStore.Open(path);
            var seen = new long[ChildProcess.Keys];
            for (var k = 0; k < ChildProcess.Keys; k++)
            {
                var value = store.GetString("k" + k);
                var n = long.Parse(value[..value.IndexOf('|')]);
                // Rebuilding the whole value from its number exposes a torn or mixed value, and
                // the remainder shows that it sits under the key it was written to.
                Assert.Equal(ChildProcess.ValueOf(n), value);
                Assert.Equal(k, n % ChildProcess.Keys);
                seen[k] = n;
            }
            // A prefix of the writes 0 … last: every key holds its own latest write up to the last one kept.
            var last = seen.Max();
            Assert.True(last >= acked, $"write {acked} was acknowledged but the file ends at {last}");
            // Write n goes to key n % 8, so key k holds the largest n up to last with that
            // remainder. With last = 121, key 1 gives 121 - 120 % 8 = 121 and key 3 gives 121 -
            // 118 % 8 = 115.
            for (var k = 0; k < ChildProcess.Keys; k++)
                Assert.Equal(last - (last - k) % ChildProcess.Keys, seen[k]);
        }
    }

    [Fact]
    public void LeavingTheProcessNormallyCommitsEveryQueuedWrite()
    {
        var path = Path.Combine(Folder, "exit", "settings.db");
        using (var child = ChildProcess.Start("store-exit", path))
        {
            child.WaitForExit();
            Assert.Equal(0, child.ExitCode);
        }
        using var store = SettingsStore.Open(path);
        for (var n = 0; n < ChildProcess.ExitWrites; n++)
            Assert.Equal(ChildProcess.ValueOf(n), store.GetString("k" + n));
    }

    [Fact]
    public void TheDefaultStoreStartsAfreshBesideAnUnreadableFile_AndKeepsTheProblemToShow()
    {
        var saved = Environment.GetEnvironmentVariable("SANGUO_DATA_DIR");
        var dir = Path.Combine(Folder, "default");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "settings.db"), new string('x', 4096));
        try
        {
            Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", dir);
            Store.Dispose();
            var current = SettingsStore.Current;
            Assert.Equal(Path.Combine(dir, "settings.db"), current.FilePath);
            Assert.False(current.HasKey("x"));
            var problem = SettingsStore.OpenCurrent();
            Assert.Equal(StoreProblemKind.MovedAside, problem?.Kind);
            Assert.Equal(new string('x', 4096), File.ReadAllText(problem!.MovedTo!));
            Assert.Null(SettingsStore.OpenCurrent()); // told once
            current.Dispose();
        }
        finally
        {
            // The saved value is the temporary folder set before the tests run; losing it would
            // let later tests reach the player's real saves. Reopen then gives this test its own
            // store back.
            Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", saved);
            Reopen();
        }
    }

    /// <summary>
    /// SANGUO_DATA_DIR is used as it stands, while "sanguo" is appended to XDG_DATA_HOME; with
    /// neither set, the folder lies under the user's home, written ~ in the rows.
    /// </summary>
    [Theory]
    [InlineData("/own", "/xdg", "/own")]
    [InlineData("", "/xdg", "/xdg/sanguo")]
    [InlineData(null, null, "~/.local/share/sanguo")]
    public void TheDataFolderFollowsTheEnvironment(string? own, string? xdg, string expected)
    {
        var saved = (Environment.GetEnvironmentVariable("SANGUO_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", own);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home), DataDirectory.Resolve());
            Assert.Equal(Path.Combine(DataDirectory.Resolve(), "settings.db"), DataDirectory.SettingsPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
        }
    }

    // Each system's own folders, with the variables that move them set ("*") or not; the Linux rows are the
    // folders earlier builds used, so a save made by them is still found.
    [Theory]
    [InlineData(UserFolders.OperatingSystemKind.Linux, false, "/h/.local/share/sanguo", "/h/.cache/sanguo")]
    [InlineData(UserFolders.OperatingSystemKind.Linux, true, "/xdg-data/sanguo", "/xdg-cache/sanguo")]
    [InlineData(UserFolders.OperatingSystemKind.Windows, true, "/roaming/Sanguo", "/local/Sanguo")]
    [InlineData(UserFolders.OperatingSystemKind.Windows, false, "/h/AppData/Roaming/Sanguo", "/h/AppData/Local/Sanguo")]
    [InlineData(UserFolders.OperatingSystemKind.MacOS, true, "/h/Library/Application Support/Sanguo", "/h/Library/Caches/Sanguo")]
    public void EachSystemKeepsTheGameWhereItKeepsUserFiles(UserFolders.OperatingSystemKind os, bool set, string data, string cache)
    {
        var env = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = "/xdg-data", ["XDG_CACHE_HOME"] = "/xdg-cache", ["APPDATA"] = "/roaming", ["LOCALAPPDATA"] = "/local",
        };
        // With set false each variable looks missing, which forces the fallback under the home
        // folder. The macOS row has them set and still expects Library, so they must have no
        // effect there.
        string? Lookup(string name) => set && env.TryGetValue(name, out var v) ? v : null;
        Assert.Equal(Native(data), UserFolders.Data(os, Lookup, Native("/h")));
        Assert.Equal(Native(cache), UserFolders.Cache(os, Lookup, Native("/h")));
        Assert.Equal("/own", UserFolders.Data(os, n => n == "SANGUO_DATA_DIR" ? "/own" : Lookup(n), "/h"));
    }

    static string Native(string path) => path.Replace('/', Path.DirectorySeparatorChar);

    /// <summary>
    /// Returns the number in the last of count lines, or -1 for a count of zero. The child prints
    /// only after Flush, so writes up to that number must outlive a kill. ReadLine blocks until a
    /// line comes and gives null once the output closes, which fails the test.
    /// </summary>
    internal static long WaitForAcks(System.Diagnostics.Process child, int count)
    {
        long acked = -1;
        for (var i = 0; i < count; i++)
        {
            var line = child.StandardOutput.ReadLine() ?? throw new Xunit.Sdk.XunitException("the writer child stopped early");
            acked = long.Parse(line["acked ".Length..]);
        }
        return acked;
    }
}
