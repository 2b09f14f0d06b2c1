using System.Diagnostics;

namespace Sanguo.Desktop.Fonts;

/// <summary>A font file and the face to use inside it (non-zero only in collections).</summary>
internal readonly record struct FontFile(string Path, int Index);

/// <summary>
/// Finds the fonts: the CJK face from the setting SANGUO_FONT ("FILE" or "FILE:INDEX"; "none" acts as if no
/// Chinese font were installed, to see the notice the game shows then), else fontconfig's answer for Simplified
/// Chinese (which names the face inside a collection), else well-known paths: Linux distributions' and the fonts
/// Windows and macOS ship (<see cref="SystemFonts"/>).
/// </summary>
internal static class FontLocator
{
    static readonly string[] KnownSans =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc:2", "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc:2",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc:0", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf:0",
    ];
    static readonly string[] KnownSerif = ["/usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc:2", "/usr/share/fonts/noto-cjk/NotoSerifCJK-Regular.ttc:2"];
    static readonly string[] KnownLatin = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf:0"];
    static readonly string[] KnownLatinSerif = ["/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf:0"];

    internal static bool ChineseTurnedOff => Environment.GetEnvironmentVariable("SANGUO_FONT")?.Trim() == "none";

    internal static FontFile? Cjk() => ChineseTurnedOff ? null :
        FromSetting() ?? FcMatch(":lang=zh-cn") ?? Known(KnownSans) ?? SystemFonts.First(SystemFonts.CjkSans());

    internal static FontFile? CjkSerif()
    {
        if (ChineseTurnedOff) return null;
        var f = FcMatch("serif:lang=zh-cn");
        // fontconfig answers a sans face when no serif CJK is installed; then titles use the sans one.
        return f is { } s && s.Path.Contains("Serif", StringComparison.OrdinalIgnoreCase) ? s
            : Known(KnownSerif) ?? SystemFonts.First(SystemFonts.CjkSerif());
    }

    internal static FontFile? Latin() => FcMatch("DejaVu Sans") is { } f && f.Path.Contains("DejaVu") ? f
        : Known(KnownLatin) ?? SystemFonts.First(SystemFonts.Latin());
    internal static FontFile? LatinSerif() => FcMatch("DejaVu Serif") is { } f && f.Path.Contains("DejaVuSerif") ? f
        : Known(KnownLatinSerif) ?? SystemFonts.First(SystemFonts.LatinSerif());

    static FontFile? FromSetting()
    {
        var v = Environment.GetEnvironmentVariable("SANGUO_FONT");
        if (string.IsNullOrWhiteSpace(v) || v.Trim() == "none") return null;
        var f = Split(v);
        if (File.Exists(f.Path)) return f;
        Console.Error.WriteLine($"sanguo: SANGUO_FONT names {f.Path}, which does not exist; looking elsewhere");
        return null;
    }

    static FontFile Split(string spec)
    {
        var colon = spec.LastIndexOf(':');
        return colon > 0 && int.TryParse(spec[(colon + 1)..], out var idx) ? new FontFile(spec[..colon], idx) : new FontFile(spec, 0);
    }

    static FontFile? Known(string[] list) => list.Select(Split).Cast<FontFile?>().FirstOrDefault(f => File.Exists(f!.Value.Path));

    static FontFile? FcMatch(string pattern)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}\t%{index}", pattern])
                { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            var parts = output.Trim().Split('\t');
            if (parts.Length < 1 || !File.Exists(parts[0])) return null;
            return new FontFile(parts[0], parts.Length > 1 && int.TryParse(parts[1], out var i) ? i : 0);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { return null; } // no fontconfig here
    }
}
