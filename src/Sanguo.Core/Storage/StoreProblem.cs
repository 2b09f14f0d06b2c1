namespace Sanguo.Core.Storage;

/// <summary>What went wrong with the save file, in the player's words.</summary>
public enum StoreProblemKind
{
    /// <summary>The file could not be read; it was kept under another name and a fresh store was started.</summary>
    MovedAside,
    /// <summary>Another running copy of the game holds the file.</summary>
    InUse,
    /// <summary>The file or its folder cannot be written (read-only, no permission).</summary>
    ReadOnly,
    /// <summary>The disk has no room left.</summary>
    DiskFull,
    /// <summary>The file is damaged and could not be moved aside either; it was left as it is.</summary>
    CannotMoveAside,
    /// <summary>Where the save folder should be there is a file; nothing was made or changed.</summary>
    FolderIsAFile,
    /// <summary>The file went bad while the game ran.</summary>
    Damaged,
    /// <summary>Anything else.</summary>
    Unavailable,
}

/// <summary>
/// A save-file problem as the player is told it: a title and a message saying what happened, what was kept
/// and what to do. <see cref="Detail"/> is the technical text; it goes to standard error, never on screen.
/// </summary>
public sealed record StoreProblem(StoreProblemKind Kind, string Title, string Message, string Detail, string? MovedTo = null)
{
    /// <summary>False only for a damaged file that was moved aside: the game can go on with a fresh store.</summary>
    public bool KeepsStoreClosed => Kind != StoreProblemKind.MovedAside;

    /// <summary>The message of an operation the disk refused and that was therefore undone:
    /// "磁盘空间已满，删除战役没有完成。" + what stayed as it was.</summary>
    public string NotDone(string action, string kept) => $"{Title}，{action}没有完成。<br>{kept}";
}
