namespace Sanguo.Desktop;

/// <summary>Whether `screenshot --out FILE` can be written, asked before the window opens, so a bad path costs
/// one line and not a whole run. The folder must exist: a mistyped folder is not made on the player's disk.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="file"/> can be written; otherwise the one line that says why not.</summary>
    public static string? WhyNot(string file)
    {
        string full;
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return Line(file, "not a usable path"); }
        if (Directory.Exists(full)) return Line(file, "is a folder, not a file");
        var folder = Path.GetDirectoryName(full);
        if (folder != null && File.Exists(folder)) return Line(file, $"{folder} is a file, not a folder");
        if (folder != null && !Directory.Exists(folder)) return Line(file, $"the folder {folder} does not exist");
        var existed = File.Exists(full);
        try
        {
            // Opened for writing and let be: an existing picture keeps its bytes until the screenshot replaces them.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Line(file, "cannot be written: " + e.Message); }
    }

    static string Line(string file, string why) => $"sanguo screenshot: --out \"{file}\": {why}";
}
