/*
 * Puts the settings store through real failures: damaged files, a second opener, read-only or full
 * disks, groups that throw, and a close that cannot write. Each test breaks something, through the
 * file itself, a small mounted tmpfs or an injected SQLite error, then checks the exception or
 * problem reported, the values read from memory, and what a newly opened store finds on disk. The
 * store's log is captured for the whole test, so technical detail can be checked apart from the
 * player's message. Opening takes the file exclusively, so a store must be closed before the same
 * path is opened again.
 */
using Microsoft.Data.Sqlite;
using Sanguo.Core.Storage;
using Sanguo.Core.Tests.Support;
using Sanguo.TestSupport;

namespace Sanguo.Core.Tests;

/// <summary>The store on real files that go wrong: what the player is told, what is on disk, and that nothing
/// is lost or half-written.</summary>
public sealed class StoreFaultTests : StoreTestBase
{
    private readonly List<string> stderr = new();
    /// <summary>
    /// Folders mounted so far, which Dispose must unmount.
    /// </summary>
    private readonly List<string> mounts = new();

    /// <summary>
    /// The sink is static and outlives this instance, which is why Dispose resets it.
    /// </summary>
    public StoreFaultTests() => StoreLog.Sink = stderr.Add;

    public override void Dispose()
    {
        StoreLog.Reset();
        // The mounts lie inside Folder, so they are released before the base class is disposed.
        foreach (var m in mounts)
            StoreFaults.Unmount(m);
        base.Dispose();
    }

    /// <summary>
    /// Mounts a tmpfs of the given size under Folder and returns its path. Where mounting is not
    /// allowed the test fails instead of being skipped. The folder is listed only after the mount
    /// succeeded, so Dispose never tries to unmount one that failed.
    /// </summary>
    private string Mounted(string name, int kilobytes)
    {
        var dir = Path.Combine(Folder, name);
        Assert.True(StoreFaults.TryMount(dir, kilobytes), "these tests mount a small tmpfs; run them where mount is allowed");
        mounts.Add(dir);
        return dir;
    }

    /// <summary>A store of a few hundred kilobytes with one known value per key, closed again.</summary>
    private static Dictionary<string, string> WriteStore(string path, int keys = 40)
    {
        var written = new Dictionary<string, string>();
        using var store = SettingsStore.Open(path);
        // Each value is its index followed by 3000 copies of a character that differs per key. At
        // three UTF-8 bytes each, 40 keys come to about 360 KB, so the data spans many database
        // pages.
        for (var i = 0; i < keys; i++)
            store.SetString("k" + i, written["k" + i] = i + new string((char)('甲' + i), 3000));
        store.Flush();
        return written;
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("header only")]
    public void ADamagedEmptyOrTruncatedFileIsMovedAsideWhole_NamedToThePlayer_AndAFreshStoreStarts(string damage)
    {
        var path = Path.Combine(Folder, damage.Replace(' ', '-'), "settings.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(path, "not a database".PadRight(9000, '#'));
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                WriteStore(path);
                var bytes = File.ReadAllBytes(path);
                // "truncated" keeps half the file plus 1000 bytes. SQLite pages are powers of two
                // from 512 up, so half a file is a multiple of 256; 1000 is not, and the cut falls
                // inside a page. "header only" keeps the 100 bytes of the SQLite file header and
                // no complete page.
                File.WriteAllBytes(path, bytes[..(damage == "truncated" ? bytes.Length / 2 + 1000 : 100)]);
                break;
        }
        // Taken after the damage is done, so the file moved aside can be compared byte for byte
        // with what Open was given.
        var damaged = File.ReadAllBytes(path);

        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));

        Assert.Equal(StoreProblemKind.MovedAside, e.Problem.Kind);
        Assert.False(e.Problem.KeepsStoreClosed);
        Assert.StartsWith(path + ".unreadable-", e.MovedTo);
        Assert.Contains(Path.GetFileName(e.MovedTo!), e.Problem.Message);
        Assert.Contains(Path.GetDirectoryName(e.MovedTo!)!, e.Problem.Message);
        Assert.Contains("原样保留", e.Problem.Message);
        Assert.Equal(damaged, File.ReadAllBytes(e.MovedTo!));
        Assert.False(File.Exists(path));
        Assert.Contains(stderr, l => l.Contains(e.MovedTo!));
        using var fresh = SettingsStore.Open(path);
        // Matters for the two cases that began as a real store holding k1: nothing of the old
        // content is carried into the fresh one.
        Assert.False(fresh.HasKey("k1"));
    }

    [Fact]
    public void ASecondRunningCopyIsToldToCloseTheOther_AndTheFileIsUntouched()
    {
        Store.SetString("k", "v");
        Store.Flush();
        // The fixture's own store still has the file open in this process, which is enough to make
        // the second Open fail.
        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(Store.FilePath));
        Assert.Equal(StoreProblemKind.InUse, e.Problem.Kind);
        Assert.True(e.Problem.KeepsStoreClosed);
        Assert.Contains("另一个正在运行的", e.Problem.Message);
        Assert.Contains("重试", e.Problem.Message);
        Assert.DoesNotContain("SQLite", e.Problem.Message);
        // Error 5 is SQLite's "busy" code. It belongs in the log, while the player's message must
        // not mention SQLite.
        Assert.Contains(stderr, l => l.Contains("SQLite Error 5"));
        Assert.Empty(Directory.GetFiles(Folder, "*unreadable*"));
        Assert.Equal("v", Reopen().GetString("k"));
    }

    [Fact]
    public void ACopyOfTheGameRunningInAnotherProcessKeepsTheFile_AndTheSecondIsToldWhy()
    {
        var path = Path.Combine(Folder, "other", "settings.db");
        using var child = ChildProcess.StartStoreWriter(path);
        // Blocks until the child has acknowledged a write, so it surely holds the file before Open
        // is tried here.
        Assert.StartsWith("acked", child.StandardOutput.ReadLine());
        try
        {
            var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));
            Assert.Equal(StoreProblemKind.InUse, e.Problem.Kind);
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*unreadable*"));
            Assert.StartsWith("acked", child.StandardOutput.ReadLine()); // the running copy goes on writing
        }
        finally
        {
            // Runs even when an assertion fails, so the child never outlives the test. Waiting for
            // its exit also releases the file before it is opened below.
            child.Kill();
            child.WaitForExit();
        }
        using var after = SettingsStore.Open(path);
        Assert.True(after.HasKey("k0"));
    }

    [Fact]
    public void AReadOnlyFolderIsSaidWithItsPath_AndTheSavesInItAreKept()
    {
        var dir = Mounted("ro", 2048);
        var path = Path.Combine(dir, "settings.db");
        var written = WriteStore(path);
        // Works only because WriteStore has closed its store: Linux refuses a read-only remount
        // while a file there is open for writing.
        Assert.True(StoreFaults.RemountReadOnly(dir));

        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));
        // Assert.True is used so that a wrong kind prints the problem's detail.
        Assert.True(e.Problem.Kind == StoreProblemKind.ReadOnly, e.Problem.Detail);
        Assert.Contains(dir, e.Problem.Message);
        Assert.DoesNotContain("readonly", e.Problem.Message);

        Assert.True(StoreFaults.RemountReadOnly(dir, readOnly: false));
        using var again = SettingsStore.Open(path);
        Assert.All(written, kv => Assert.Equal(kv.Value, again.GetString(kv.Key)));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideIsLeftAsItIs_AndSaidSo()
    {
        var dir = Mounted("ro-damaged", 512);
        var path = Path.Combine(dir, "settings.db");
        File.WriteAllText(path, "not a database".PadRight(9000, '#'));
        Assert.True(StoreFaults.RemountReadOnly(dir));

        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));
        Assert.True(e.Problem.Kind == StoreProblemKind.CannotMoveAside, e.Problem.Detail);
        Assert.True(e.Problem.KeepsStoreClosed);
        Assert.Contains("原文件保持原样", e.Problem.Message);
        Assert.Equal("not a database".PadRight(9000, '#'), File.ReadAllText(path));
        // The damaged file is the only one in the folder: no copy and no side file was left
        // behind.
        Assert.Equal([path], Directory.GetFiles(dir));
    }

    [Theory]
    [InlineData("")]
    [InlineData("deeper")]
    public void ADataFolderThatIsAFileIsSaidSo_AndTheFileIsLeftAsItIs(string below)
    {
        var file = Path.Combine(Folder, "saves");
        File.WriteAllText(file, "the player's own notes");
        // Path.Combine skips an empty part, so the file is the direct parent of settings.db in one
        // case and two levels up in the other. The message must name the file itself in both.
        var path = Path.Combine(file, below, "settings.db");

        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));
        Assert.True(e.Problem.Kind == StoreProblemKind.FolderIsAFile, e.Problem.Detail);
        Assert.True(e.Problem.KeepsStoreClosed);
        Assert.Contains("不是文件夹", e.Problem.Message);
        Assert.Contains(file, e.Problem.Message);
        Assert.Equal("the player's own notes", File.ReadAllText(file));
    }

    [Fact]
    public void ANewStoreOnAFullDiskIsSaidSo()
    {
        var dir = Mounted("full", 256);
        var filler = StoreFaults.Fill(dir);
        var path = Path.Combine(dir, "settings.db");
        var e = Assert.Throws<SettingsStoreException>(() => SettingsStore.Open(path));
        Assert.True(e.Problem.Kind == StoreProblemKind.DiskFull, e.Problem.Detail);
        Assert.Contains("释放", e.Problem.Message);

        // The empty file the failed try made is not taken for a lost save when there is room again.
        File.Delete(filler);
        // Must succeed, unlike the "empty" case above, where Open throws and moves the zero-length
        // file aside.
        using var store = SettingsStore.Open(path);
        Assert.Empty(Directory.GetFiles(dir, "*unreadable*"));
    }

    [Fact]
    public void WhenTheRealDiskFillsUp_WritesWaitInOrderAreSaid_AndAllReachTheFileOnceThereIsRoom()
    {
        var dir = Mounted("play", 1024);
        var path = Path.Combine(dir, "settings.db");
        using var store = SettingsStore.Open(path);
        var filler = StoreFaults.Fill(dir);

        // Forty writes go round eight keys, so key k ends with n = 32 + k, for example 39 for k7.
        // Each value is about 60 KB in UTF-8: the final eight fit the 1024 KB mount once the
        // filler is gone.
        for (var n = 0; n < 40; n++)
            store.SetString("k" + n % 8, n + new string('兵', 20_000));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The failure shows up on the writer thread, so it is polled for; the deadline turns a
        // hang into a failed assertion.
        while (store.WriteProblem == null && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
        Assert.Equal(StoreProblemKind.DiskFull, store.WriteProblem?.Kind);
        Assert.True(store.HasUnwrittenChanges);
        // Reads see the newest value although it has not reached the file.
        Assert.StartsWith("39", store.GetString("k7"));

        File.Delete(filler);
        store.Flush();
        Assert.Null(store.WriteProblem);
        store.Dispose();
        using var reopened = SettingsStore.Open(path);
        for (var k = 0; k < 8; k++)
            Assert.Equal(32 + k + new string('兵', 20_000), reopened.GetString("k" + k));
    }

    [Fact]
    public void ARefusingDiskKeepsEveryChangeQueuedInOrder_AndTheFileAPrefix_UntilItAcceptsThemAll()
    {
        Store.SetString("a", "0");
        Store.Flush();
        using (StoreFaults.DiskFull(Store))
        {
            // Even numbers go to "a" and odd ones to "b", so the last values are 50 and 49.
            for (var i = 1; i <= 50; i++)
                Store.SetString(i % 2 == 0 ? "a" : "b", i.ToString());
            // Flush throws when the disk refuses, but the changes stay queued for the Flush after
            // the block.
            Assert.Throws<SettingsStoreException>(Store.Flush);
            Assert.Equal(StoreProblemKind.DiskFull, Store.WriteProblem?.Kind);
            Assert.Contains("自动写入", Store.WriteProblem!.Message);
            Assert.Equal(("50", "49"), (Store.GetString("a"), Store.GetString("b")));
        }
        Store.Flush();
        Assert.Null(Store.WriteProblem);
        Assert.Equal(("50", "49"), (Reopen().GetString("a"), Store.GetString("b")));
    }

    [Fact]
    public void AGroupThatThrowsLeavesNothing_InMemoryOrInTheFile_AndAnInnerOneUndoesOnlyItself()
    {
        Store.SetString("kept", "old");
        Store.Flush();
        Assert.Throws<InvalidOperationException>(() => Store.Together(() =>
        {
            // Overwriting and then deleting one key checks that the undo goes back to "old", not
            // to the value in between.
            Store.SetString("kept", "new");
            Store.DeleteKey("kept");
            Store.SetString("added", "x");
            throw new InvalidOperationException("half way");
        }));
        Assert.Equal("old", Store.GetString("kept"));
        Assert.False(Store.HasKey("added"));

        Store.Together(() =>
        {
            Store.SetString("outer", "1");
            try
            {
                Store.Together(() =>
                {
                    // Undoing this must restore "1", which the outer group set and has not yet
                    // committed.
                    Store.SetString("outer", "2");
                    Store.SetString("inner", "x");
                    throw new InvalidOperationException();
                });
            }
            catch (InvalidOperationException)
            {
                // the outer group carries on
            }
        });
        var reopened = Reopen();
        Assert.Equal(("old", "1"), (reopened.GetString("kept"), reopened.GetString("outer")));
        Assert.False(reopened.HasKey("added"));
        Assert.False(reopened.HasKey("inner"));
    }

    [Fact]
    public void ASaveTheDiskRefusesIsUndone_NeverWrittenLater_WhileEarlierChangesStillGoThrough()
    {
        Store.SetString("k", "before");
        Store.Flush();
        StoreProblem? problem;
        using (StoreFaults.DiskFull(Store))
        {
            // Queued outside the group, so it must survive when SaveNow fails and undoes only its
            // own changes.
            Store.SetString("early", "queued before");
            problem = Store.SaveNow(() =>
            {
                Store.SetString("k", "after");
                Store.SetString("new", "x");
            });
            Assert.Equal("before", Store.GetString("k"));
            Assert.False(Store.HasKey("new"));
        }
        Assert.Equal(StoreProblemKind.DiskFull, problem?.Kind);
        Assert.Equal("磁盘空间已满，删除战役没有完成。<br>所有战役保持原样。", problem!.NotDone("删除战役", "所有战役保持原样。"));
        // This save succeeds and returns null. If the refused group were still queued, "new" would
        // reach the file along with it.
        Assert.Null(Store.SaveNow(() => Store.SetString("later", "y")));
        var reopened = Reopen();
        Assert.Equal(("before", "queued before", "y"), (reopened.GetString("k"), reopened.GetString("early"), reopened.GetString("later")));
        Assert.False(reopened.HasKey("new"));
    }

    [Fact]
    public void ClosingRetriesARefusingDiskAFewTimesWhateverCameBefore_AndSaysWhatItCouldNotWrite()
    {
        // Six successful writes come first, to show that they do not use up the retries made on
        // closing.
        for (var i = 0; i < 6; i++)
        {
            Store.SetInt("n", i);
            Store.Flush();
        }
        var tries = 0;
        // Fails twice, then the disk has room again: the close still gets it in.
        StoreFaults.Refuse(Store, () => ++tries <= 2 ? new SqliteException("database or disk is full", StoreFaults.SqliteFull) : null);
        Store.SetInt("n", 99);
        Store.Dispose();
        Assert.Equal(0, Store.DroppedOnClose);
        Assert.Equal(99, Reopen().GetInt("n"));

        // The returned handle is not disposed, so the disk keeps refusing right through the close
        // below.
        StoreFaults.DiskFull(Store);
        Store.SetInt("n", 100);
        Store.SetString("s", "lost");
        Store.Dispose();
        // Counts both pending changes, "n" and "s"; the file keeps the 99 written earlier.
        Assert.Equal(2, Store.DroppedOnClose);
        Assert.Contains(stderr, l => l.Contains("2 change(s)") && l.Contains("not in the file"));
        Assert.Equal(99, Reopen().GetInt("n"));
    }
}
