using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>Turns what SQLite or the file system said into a <see cref="StoreProblem"/> the player can act on.</summary>
public static class StoreProblems
{
    private const int Busy = 5, Locked = 6, ReadOnlyDb = 8, Corrupt = 11, Full = 13, CantOpen = 14, Auth = 23, NotADb = 26;
    private const int Enospc = 28, Erofs = 30, Eacces = 13, WinDiskFull = 112, WinHandleDiskFull = 39;

    /// <summary>
    /// Only the low bits are compared, because both sources pack extra detail above them. SQLite's
    /// extended code 517 (0x205) masks to 5 and counts as Busy; a Windows HResult of 0x80070070
    /// masks to 112 and counts as a full disk.
    /// </summary>
    internal static StoreProblemKind KindOf(Exception e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            Busy or Locked => StoreProblemKind.InUse,
            ReadOnlyDb or CantOpen or Auth => StoreProblemKind.ReadOnly,
            Full => StoreProblemKind.DiskFull,
            Corrupt or NotADb => StoreProblemKind.Damaged,
            _ => StoreProblemKind.Unavailable,
        },
        UnauthorizedAccessException => StoreProblemKind.ReadOnly,
        IOException io => (io.HResult & 0xFFFF) switch
        {
            Enospc or WinDiskFull or WinHandleDiskFull => StoreProblemKind.DiskFull,
            Erofs or Eacces => StoreProblemKind.ReadOnly,
            _ => StoreProblemKind.Unavailable,
        },
        _ => StoreProblemKind.Unavailable,
    };

    /// <summary>Like <see cref="KindOf"/>, but when SQLite's answer says nothing useful (a bare I/O error, a
    /// table it could not create) the folder itself is asked by writing a tiny file there and removing it.</summary>
    internal static StoreProblemKind Diagnose(Exception e, string path)
    {
        var kind = KindOf(e);
        if (kind != StoreProblemKind.Unavailable)
            return kind;
        // The process id keeps two running copies from colliding on one probe file.
        var probe = Path.Combine(Path.GetDirectoryName(path) ?? ".", $".sanguo-probe-{Environment.ProcessId}");
        try
        {
            // Real bytes are written through to the disk, since creating an empty file could
            // succeed even with no room left.
            using (var f = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough))
                f.Write(new byte[8192]);
            File.Delete(probe);
            // The folder accepted the write, so it explains nothing and the kind stays
            // Unavailable.
            return kind;
        }
        catch (Exception probeError) when (probeError is IOException or UnauthorizedAccessException)
        {
            // A failed write can leave a partial file behind. A failure to delete it is swallowed
            // so that the probe's own error still decides the answer.
            try
            {
                File.Delete(probe);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // nothing was made
            }
            return KindOf(probeError);
        }
    }

    internal static bool IsDamage(Exception e) => e is SqliteException s && (s.SqliteErrorCode & 0xFF) is Corrupt or NotADb;

    /// <summary>Why the store could not be opened at start; nothing in the file was changed.</summary>
    public static StoreProblem AtOpen(StoreProblemKind kind, string path, Exception? e)
    {
        var folder = Path.GetDirectoryName(path) ?? path;
        // Kinds without their own arm, Damaged among them, get the general text, while the
        // returned problem still carries the kind passed in.
        var (title, message) = kind switch
        {
            StoreProblemKind.InUse => ("存档正被占用",
                "另一个正在运行的《三国》正在使用存档文件。<br>请先关闭另一个游戏窗口，然后点击“重试”。<br>存档没有任何改动。"),
            StoreProblemKind.ReadOnly => ("存档无法写入",
                $"存档所在的文件夹是只读的，或者没有写入权限：<br>{folder}<br>存档没有任何改动。请检查文件夹权限后点击“重试”。"),
            StoreProblemKind.DiskFull => ("磁盘空间已满",
                "磁盘空间已满，无法打开或创建存档。<br>存档没有任何改动。请释放一些磁盘空间后点击“重试”。"),
            StoreProblemKind.CannotMoveAside => ("存档已损坏",
                $"存档文件已损坏，而且无法把它移到一旁另存（文件夹不可写入）：<br>{folder}<br>原文件保持原样，没有任何改动。请检查文件夹权限后点击“重试”。"),
            _ => ("存档无法打开",
                $"存档文件暂时无法打开，存档没有任何改动。<br>请点击“重试”；如果问题持续，请检查存档文件夹：<br>{folder}"),
        };
        return new StoreProblem(kind, title, message, Describe(path, e));
    }

    /// <summary>Where the save folder should be there is a file (of the player's, or a mistyped SANGUO_DATA_DIR).</summary>
    public static StoreProblem FolderIsAFile(string path, string file)
    {
        var folder = Path.GetDirectoryName(path) ?? path;
        var where = file == folder ? "但这个位置上是一个文件，不是文件夹。" : $"但路径上的这一处是一个文件，不是文件夹：<br>{file}";
        return new(StoreProblemKind.FolderIsAFile, "存档位置有误",
            $"存档应放在这个文件夹里：<br>{folder}<br>{where}<br>" +
            "存档没有任何改动。请移走或改名这个文件（或用 SANGUO_DATA_DIR 指定别的文件夹），然后点击“重试”。",
            $"{path}: the folder's place is taken by the file {file}");
    }

    public static StoreProblem MovedAside(string path, string movedTo, Exception? e) => new(StoreProblemKind.MovedAside, "存档已损坏",
        $"存档文件无法读取，已原样保留并改名为：<br><size=26>{Path.GetFileName(movedTo)}</size><br><size=24>（位于 {Path.GetDirectoryName(movedTo)}）</size><br>" +
        "原文件没有被删除，可以备份或用于恢复。<br>游戏将以新的空白存档开始，之前的战役暂时不会显示。",
        Describe(path, e), movedTo);

    /// <summary>Why changes made during play are not reaching the file; they are kept and retried.</summary>
    public static StoreProblem AtWrite(Exception e, string path)
    {
        // May write and delete a probe file, so a call can cost disk time.
        var kind = Diagnose(e, path);
        var (title, message) = kind switch
        {
            StoreProblemKind.DiskFull => ("磁盘空间已满", "进度暂时无法写入存档。已做的操作都保留着，释放磁盘空间后会自动写入。"),
            StoreProblemKind.ReadOnly => ("存档无法写入", "存档文件夹变为只读，进度暂时无法写入。已做的操作都保留着，恢复写入权限后会自动写入。"),
            StoreProblemKind.InUse => ("存档正被占用", "存档文件被其他程序锁住，进度暂时无法写入。已做的操作都保留着，解除占用后会自动写入。"),
            StoreProblemKind.Damaged => ("存档已损坏", "存档文件在游戏中损坏，进度无法写入。已做的操作保留在本次游戏中，游戏会继续尝试写入。"),
            _ => ("存档无法写入", "进度暂时无法写入存档。已做的操作都保留着，游戏会继续尝试写入。"),
        };
        return new StoreProblem(kind, title, message, Describe(path, e));
    }

    /// <summary>
    /// StoreWriter compares this text to tell a repeated failure from a new one, so anything that
    /// varies per call, such as a time, would make each retry look new.
    /// </summary>
    internal static string Describe(string path, Exception? e) => e == null ? path : $"{path}: {e.GetType().Name}: {e.Message}";
}
