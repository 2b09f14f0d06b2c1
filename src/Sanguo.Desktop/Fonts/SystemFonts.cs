namespace Sanguo.Desktop.Fonts;

/// <summary>A font the system may have: its file, the family to pick inside a collection, else the face index.</summary>
internal readonly record struct FontCandidate(string Path, string? Family = null, int Index = 0);

/// <summary>
/// Where Windows and macOS keep the fonts the game can use, best first: the systems' own Simplified Chinese
/// faces (Windows: Microsoft YaHei, SimHei, SimSun; macOS: PingFang SC, Heiti SC, Hiragino Sans GB, Songti SC)
/// and a Latin face for digits and letters. Linux asks fontconfig instead (see <see cref="FontLocator"/>).
/// </summary>
internal static class SystemFonts
{
    static string WindowsFonts
    {
        get
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return string.IsNullOrEmpty(dir) ? System.IO.Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts") : dir;
        }
    }

    static FontCandidate Win(string file, string? family = null) => new(System.IO.Path.Combine(WindowsFonts, file), family);

    const string MacFonts = "/System/Library/Fonts", MacMore = "/System/Library/Fonts/Supplemental", MacLibrary = "/Library/Fonts";

    internal static IEnumerable<FontCandidate> CjkSans()
    {
        if (OperatingSystem.IsWindows())
            return [Win("msyh.ttc", "Microsoft YaHei"), Win("msyh.ttf"), Win("simhei.ttf"), Win("Deng.ttf")];
        if (OperatingSystem.IsMacOS())
            return
            [
                new($"{MacFonts}/PingFang.ttc", "PingFang SC"), .. MacAssets("PingFang.ttc").Select(p => new FontCandidate(p, "PingFang SC")),
                new($"{MacFonts}/STHeiti Light.ttc", "Heiti SC"), new($"{MacFonts}/STHeiti Medium.ttc", "Heiti SC"),
                new($"{MacFonts}/Hiragino Sans GB.ttc", "Hiragino Sans GB"),
                new($"{MacMore}/Arial Unicode.ttf"), new($"{MacLibrary}/Arial Unicode.ttf"),
            ];
        return [];
    }

    internal static IEnumerable<FontCandidate> CjkSerif()
    {
        if (OperatingSystem.IsWindows()) return [Win("simsun.ttc", "SimSun")];
        if (OperatingSystem.IsMacOS())
            return [new($"{MacMore}/Songti.ttc", "Songti SC"), new($"{MacLibrary}/Songti.ttc", "Songti SC"), new($"{MacFonts}/Songti.ttc", "Songti SC")];
        return [];
    }

    internal static IEnumerable<FontCandidate> Latin()
    {
        if (OperatingSystem.IsWindows()) return [Win("segoeui.ttf"), Win("arial.ttf")];
        if (OperatingSystem.IsMacOS())
            return [new($"{MacMore}/Arial.ttf"), new($"{MacLibrary}/Arial.ttf"), new($"{MacFonts}/Helvetica.ttc", "Helvetica")];
        return [];
    }

    internal static IEnumerable<FontCandidate> LatinSerif()
    {
        if (OperatingSystem.IsWindows()) return [Win("times.ttf"), Win("georgia.ttf")];
        if (OperatingSystem.IsMacOS())
            return [new($"{MacMore}/Times New Roman.ttf"), new($"{MacLibrary}/Times New Roman.ttf"), new($"{MacFonts}/Times.ttc", "Times")];
        return [];
    }

    // Newer macOS versions download some system fonts (PingFang among them) into the asset store.
    static IEnumerable<string> MacAssets(string file)
    {
        const string store = "/System/Library/AssetsV2";
        if (!Directory.Exists(store)) return [];
        try
        {
            return Directory.EnumerateDirectories(store, "com_apple_MobileAsset_Font*")
                .SelectMany(d => Directory.EnumerateFiles(d, file, new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 3, IgnoreInaccessible = true }))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
    }

    /// <summary>The first candidate present, with the face of its family found by name (the given index when the
    /// names say nothing); a collection without the family is passed over.</summary>
    internal static FontFile? First(IEnumerable<FontCandidate> candidates)
    {
        foreach (var c in candidates)
        {
            if (!File.Exists(c.Path)) continue;
            if (c.Family == null) return new FontFile(c.Path, c.Index);
            if (FaceNames.IndexOf(c.Path, c.Family) is { } index) return new FontFile(c.Path, index);
        }
        return null;
    }
}
