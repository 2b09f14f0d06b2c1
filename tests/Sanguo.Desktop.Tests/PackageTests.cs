/*
 * Checks the release archives that the shared PackagedBuild fixture hands to each test by runtime
 * identifier. The Linux tests that need files on disk call Unpacked first, then start the game,
 * the scripts and the helper tools with the variables CleanEnvironment builds, and judge exit
 * codes, logs, pictures and files left behind. The Windows and macOS tests stay in memory: they
 * list the zip's entries and read fixed header offsets from the bytes Read returns. xUnit creates
 * a new instance for each test, so the temporary folder belongs to one test while the fixture is
 * common to the class.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Xml.Linq;
using Sanguo.Engine;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// The archives a player downloads. The Linux one is unpacked and played here in a clean environment (no .NET
/// reachable, nothing set but the display, a home, a data folder and PATH); the Windows and macOS ones cannot
/// run here, so their contents are checked.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PackageTests(PackagedBuild build, ITestOutputHelper output) : IClassFixture<PackagedBuild>, IDisposable
{
    /// <summary>
    /// Counted in decimal megabytes and inclusive: an archive of exactly 60,000,000 bytes still
    /// passes.
    /// </summary>
    const long MaxArchiveBytes = 60_000_000;

    // A space and a dollar in the folder: the desktop entry's Exec line must quote them.
    readonly string _temp = Path.Combine(Path.GetTempPath(), "sanguo package $" + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>
    /// Runs after each test, passed or failed. The tests that only read a zip never create the
    /// folder, hence the existence check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_temp)) Directory.Delete(_temp, recursive: true);
    }

    /// <summary>
    /// Extracts the Linux archive into this test's folder and returns its versioned top directory.
    /// Call it before using anything below that directory; a tar failure ends the test here with
    /// tar's own output.
    /// </summary>
    string Unpacked()
    {
        Directory.CreateDirectory(_temp);
        var (code, log) = Run("tar", ["-xzf", build.Archive("linux-x64"), "-C", _temp], CleanEnvironment(null, _temp));
        Assert.True(code == 0, "tar failed: " + log);
        return Path.Combine(_temp, $"sanguo-{build.Version}");
    }

    [NeedsToolFact("Xvfb", "sudo apt-get install -y xvfb")]
    public void The_linux_package_starts_in_a_clean_environment_without_dotnet_and_reaches_the_main_menu()
    {
        var top = Unpacked();
        // Both the launcher at the top and the real executable under game/ must be there; the
        // tests start the former, while the installed desktop entry points to the latter.
        foreach (var f in new[] { "sanguo", "sanguo.desktop", "README.txt", "install.sh", "uninstall.sh", "game/sanguo", "game/no-chinese-font.png" })
            Assert.True(File.Exists(Path.Combine(top, f)), $"{f} is missing from the archive");
        // The modes come from the archive itself, since tar restores them on extraction; nothing
        // here sets an execute bit afterwards.
        foreach (var f in new[] { "sanguo", "install.sh", "uninstall.sh" })
            Assert.True(File.GetUnixFileMode(Path.Combine(top, f)).HasFlag(UnixFileMode.UserExecute), $"{f} is not executable");
        foreach (var size in new[] { 48, 128, 256 })
        {
            // Decoding the picture proves that its real size matches the number in its file name,
            // which a check for existence would not.
            var icon = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(top, "icons", $"sanguo-{size}.png")));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
        var readme = File.ReadAllText(Path.Combine(top, "README.txt"));
        Assert.Contains(build.Version, readme);
        Assert.Contains("存档位置", readme);
        Assert.Contains("Where the saves live", readme);

        using var x = XvfbDisplay.Start(1280, 720);
        var shot = Path.Combine(_temp, "menu.png");
        // Screenshot mode makes the game exit by itself after writing the picture, so its exit
        // code can be judged. The three checks that follow cover different failures: a crash, the
        // wrong scene, and a right scene that drew nothing.
        var (code, log) = RunHidingDotnet(Path.Combine(top, "sanguo"), ["screenshot", "--frames", "30", "--out", shot],
            CleanEnvironment(x.Display, _temp, ("SANGUO_AGE_CHECK", "adult")));
        output.WriteLine(log);
        Assert.True(code == 0, $"the packaged game exited with {code}:\n{log}");
        Assert.Contains($"scene {Sanguo.Game.CLMainMenuSceneManager.SceneName} drawn", log);
        Assert.Contains($"screenshot of scene {Sanguo.Game.CLMainMenuSceneManager.SceneName} ", log);
        Assert.True(Colours(shot) > 200, "the main menu's screenshot looks blank");
        // The game's own folders came from the clean environment: the data folder given, nothing else in HOME but the cache.
        Assert.True(File.Exists(Path.Combine(_temp, "data", "settings.db")), "the save store is not in the data folder given");
    }

    [NeedsToolFact("Xvfb", "sudo apt-get install -y xvfb")]
    public void Without_a_chinese_font_the_packaged_game_shows_the_notice_in_both_languages()
    {
        var top = Unpacked();
        using var x = XvfbDisplay.Start(1280, 720);
        var shot = Path.Combine(_temp, "notice.png");
        // Started through plain Run: the subject here is the missing font, so .NET need not be
        // hidden.
        var (code, log) = Run(Path.Combine(top, "sanguo"), ["screenshot", "--frames", "5", "--out", shot],
            CleanEnvironment(x.Display, _temp, ("SANGUO_FONT", "none")));
        output.WriteLine(log);
        Assert.True(code == 0, $"the packaged game exited with {code}:\n{log}");
        Assert.Contains("no Chinese font: showing the notice (Chinese and English)", log);
        Assert.DoesNotContain("scene CLMainMenuScene", log);
        // The edge check reads the red byte of pixel (5, 5). In a picture 1280 pixels wide that is
        // (5 * 1280 + 5) * 4 = 25620.
        var img = PngDecoder.Decode(File.ReadAllBytes(shot));
        // Paper around the edge, ink in the text's rows.
        Assert.Equal(0xEF, img.Rgba[(5 * img.Width + 5) * 4]);
        Assert.True(Colours(shot) > 20, "the notice looks blank");
    }

    [NeedsToolFact("xprop", "sudo apt-get install -y x11-utils xdotool xvfb")]
    public void The_packaged_game_window_is_titled_三国_and_carries_the_games_icon()
    {
        var top = Unpacked();
        using var x = XvfbDisplay.Start(1280, 720);
        var env = CleanEnvironment(x.Display, _temp, ("SANGUO_AGE_CHECK", "adult"));
        // Started by hand because Run returns only once the program has ended, and this window
        // must stay open while xdotool and xprop inspect it.
        var psi = new ProcessStartInfo(Path.Combine(top, "sanguo")) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment.Clear();
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var game = Process.Start(psi)!;
        // Set from the thread that delivers the game's error output, and awaited by the test
        // thread below.
        var drawn = new ManualResetEventSlim();
        // The lines are thrown away, but the pipe still has to be emptied: a full one would block
        // the game on its next write.
        game.OutputDataReceived += (_, _) => { };
        // The icon is set while the window starts up, before its first frame.
        game.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("first frame after") == true) drawn.Set(); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(drawn.Wait(60_000), "the packaged game drew no frame");
            // xdotool prints one window id per line. When the process owns several windows, the
            // last one listed is taken.
            var (_, ids) = Run("xdotool", ["search", "--pid", game.Id.ToString()], env);
            var window = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            Assert.True(window != null, "the packaged game's window is not found");
            // xprop writes the UTF-8 title as octal escapes unless told the terminal takes UTF-8.
            var (_, title) = Run("xprop", ["-id", window!, "_NET_WM_NAME"], new Dictionary<string, string>(env) { ["LC_ALL"] = "C.UTF-8" });
            Assert.Contains("= \"三国\"", title);
            // The icon as the window manager reads it: width, height, then one ARGB cardinal per pixel.
            var (_, icon) = Run("xprop", ["-id", window!, "-notype", "32c", "_NET_WM_ICON"], env);
            // Keeps what follows the equals sign and parses it as unsigned, because an opaque
            // pixel such as 0xFF102030 does not fit a signed int.
            var numbers = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToArray();
            Assert.True(numbers.Length > 2, "the window has no icon: " + icon);
            var (w, h) = ((int)numbers[0], (int)numbers[1]);
            var art = Art.Ui.GameIconArt.Draw(w);
            Assert.Equal(w, h);
            // Three spread points stand for the whole picture. For a 48 pixel icon they are (24,
            // 24), (12, 16) and (36, 32).
            foreach (var (px, py) in new[] { (w / 2, h / 2), (w / 4, h / 3), (w * 3 / 4, h * 2 / 3) })
            {
                // The first two numbers are the width and height, so pixels start at index 2. At
                // width 48, pixel (12, 16) is number 2 + 16 * 48 + 12 = 782, and its bytes in the
                // drawn art start at 780 * 4 = 3120.
                var argb = numbers[2 + py * w + px];
                var i = (py * w + px) * 4;
                // The window's pixel is packed as ARGB and the art is stored as RGBA bytes, so the
                // shifts pick red, green and blue in the art's order: 0xFF102030 gives 0x10, 0x20,
                // 0x30. Alpha is not compared.
                Assert.Equal((art.Rgba[i], art.Rgba[i + 1], art.Rgba[i + 2]), ((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb));
            }
        }
        finally
        {
            // Runs before the display and the process handle are disposed and before Dispose
            // deletes the folder, so the game is gone by the time its files are removed. The whole
            // process tree is killed, as the launcher may have children.
            if (!game.HasExited) { game.Kill(true); game.WaitForExit(10_000); }
        }
    }

    [NeedsToolFact("desktop-file-validate", "sudo apt-get install -y desktop-file-utils")]
    public void Install_puts_a_valid_desktop_entry_and_icons_into_the_xdg_folders_and_uninstall_takes_them_out_keeping_the_saves()
    {
        var top = Unpacked();
        var home = Path.Combine(_temp, "home");
        var share = Path.Combine(home, ".local", "share");
        // Planted before installing, inside the same share folder the scripts write to, so an
        // uninstall that deletes too much is caught by the last assertion.
        var save = Path.Combine(share, "sanguo", "settings.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "a campaign");
        var env = CleanEnvironment(null, _temp);
        env["HOME"] = home;

        var (shipped, shippedProblems) = Run("desktop-file-validate", [Path.Combine(top, "sanguo.desktop")], env);
        // The validator must also stay silent: a warning printed with exit code 0 fails the test.
        Assert.True(shipped == 0 && shippedProblems.Trim().Length == 0, "the archive's sanguo.desktop: " + shippedProblems);

        var (code, log) = Run(Path.Combine(top, "install.sh"), [], env);
        Assert.True(code == 0, "install.sh failed: " + log);
        var entry = Path.Combine(share, "applications", "sanguo.desktop");
        Assert.True(File.Exists(entry), "no desktop entry after install.sh:\n" + log);
        var (valid, problems) = Run("desktop-file-validate", [entry], env);
        Assert.True(valid == 0 && problems.Trim().Length == 0, "desktop-file-validate: " + problems);
        var lines = File.ReadAllLines(entry);
        Assert.Contains("Name=三国", lines);
        Assert.Contains("Icon=sanguo", lines);
        Assert.Contains("Categories=Game;StrategyGame;", lines);
        // The quoted path, with the dollar escaped (and that backslash doubled by the file's string rules).
        var exec = Path.Combine(top, "game", "sanguo").Replace("$", @"\\$");
        // A folder named "sanguo package $ab12cd34" must appear here as "sanguo package
        // \\$ab12cd34", with two backslashes. The surrounding quotes take care of the space.
        Assert.Contains($"Exec=\"{exec}\"", lines);
        foreach (var size in new[] { 48, 128, 256 })
            Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "sanguo.png")), $"no {size} px icon");

        (code, log) = Run(Path.Combine(top, "uninstall.sh"), [], env);
        Assert.True(code == 0, "uninstall.sh failed: " + log);
        Assert.False(File.Exists(entry), "the desktop entry is still there after uninstall.sh");
        // Searches the whole icon tree, so a leftover in a size not listed above fails too.
        // GetFiles throws when the folder is missing, so the icons folder itself has to survive
        // the uninstall.
        Assert.Empty(Directory.GetFiles(Path.Combine(share, "icons"), "sanguo.png", SearchOption.AllDirectories));
        Assert.Equal("a campaign", File.ReadAllText(save));
    }

    [Fact]
    public void The_windows_archive_holds_the_gui_executable_with_its_icon_runtime_and_native_libraries()
    {
        var zip = build.Archive("win-x64");
        Assert.True(new FileInfo(zip).Length <= MaxArchiveBytes, $"{zip} is {new FileInfo(zip).Length} bytes");
        using var archive = ZipFile.OpenRead(zip);
        // Zip entry names are full paths with forward slashes, so the expected names are joined
        // with "/" and not with Path.Combine.
        var names = archive.Entries.Select(e => e.FullName).ToHashSet();
        var top = $"sanguo-{build.Version}/";
        foreach (var f in new[] { "sanguo.exe", "sanguo.dll", "coreclr.dll", "SDL2.dll", "openal.dll", "libSkiaSharp.dll", "e_sqlite3.dll",
                     "age-verification.json", "no-chinese-font.png", "README.txt" })
            Assert.Contains(top + f, names);
        Assert.DoesNotContain(names, n => n.EndsWith("libSkiaSharp.pdb"));
        var exe = Read(archive, top + "sanguo.exe");
        // Offset 0x3c of a Windows executable holds the position of its PE signature. The machine
        // type follows the 4 signature bytes; the optional header starts at 24, after the 20 byte
        // file header, and holds the subsystem at 68. With the signature at 0xF0 these are read at
        // 0xF4 and 0x14C.
        var pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3c));
        Assert.Equal(0x8664, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 4))); // x64
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 24 + 68))); // a window program: no console behind it
        // Looks for the 48 pixel PNG byte for byte, so the icon must be embedded exactly as
        // GameIconArt encodes it; the same picture compressed differently would not be found.
        Assert.True(exe.AsSpan().IndexOf(Art.Ui.GameIconArt.Png(48)) >= 0, "the executable does not carry the game's icon");
    }

    /// <summary>
    /// Each row pairs a runtime identifier with the CPU type that the Mach-O header of its
    /// executable must carry, which catches an archive packed with the other architecture's binary.
    /// </summary>
    [Theory]
    [InlineData("osx-arm64", 0x0100000C)]
    [InlineData("osx-x64", 0x01000007)]
    public void The_macos_archive_holds_the_application_bundle_with_plist_icon_and_runnable_executable(string rid, int cpuType)
    {
        var zip = build.Archive(rid);
        Assert.True(new FileInfo(zip).Length <= MaxArchiveBytes, $"{zip} is {new FileInfo(zip).Length} bytes");
        using var archive = ZipFile.OpenRead(zip);
        var names = archive.Entries.Select(e => e.FullName).ToHashSet();
        const string contents = "三国.app/Contents/";
        foreach (var f in new[] { "MacOS/sanguo.dll", "MacOS/libcoreclr.dylib", "MacOS/libSDL2-2.0.0.dylib", "MacOS/libopenal.dylib",
                     "MacOS/libSkiaSharp.dylib", "MacOS/libe_sqlite3.dylib", "MacOS/no-chinese-font.png", "PkgInfo" })
            Assert.Contains(contents + f, names);
        Assert.Contains("README.txt", names);

        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Read(archive, contents + "Info.plist")));
        var dict = plist.Root!.Element("dict")!.Elements().ToList();
        // A plist dict is a flat list in which each key element is followed by its value, so the
        // value sits one position after its key: for key, string, key, string, the key at index 2
        // has its value at 3.
        string Key(string key) => (string)dict[dict.FindIndex(e => e.Name == "key" && e.Value == key) + 1];
        Assert.Equal("sanguo", Key("CFBundleExecutable"));
        Assert.Equal("三国", Key("CFBundleName"));
        Assert.Equal("APPL", Key("CFBundlePackageType"));
        Assert.Equal(build.Version, Key("CFBundleShortVersionString"));
        // The file name comes from the plist, so this also proves that the plist points to an icon
        // that exists in the bundle.
        var icns = Read(archive, contents + "Resources/" + Key("CFBundleIconFile"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);

        var exe = archive.GetEntry(contents + "MacOS/sanguo")!;
        // For entries made with Unix modes, a zip keeps the mode in the upper 16 bits of the
        // external attributes. The mask 0x1FF keeps the nine permission bits and drops the file
        // type: 0x81ED becomes 0x1ED, which is rwxr-xr-x.
        var mode = (UnixFileMode)((exe.ExternalAttributes >> 16) & 0x1FF);
        // HasFlag with a combined value asks for all three execute bits, not just one of them.
        Assert.True(mode.HasFlag(UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute), $"sanguo's mode is {mode}");
        var macho = Read(archive, exe.FullName);
        // The magic number of a 64-bit, single-architecture Mach-O file; a universal binary starts
        // with a different one. The CPU type is the next 4 bytes.
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(macho));
        Assert.Equal(cpuType, BinaryPrimitives.ReadInt32LittleEndian(macho.AsSpan(4)));
    }

    [Fact]
    public void The_linux_archive_fits_the_download_limit()
    {
        // Writes the sizes before asserting, so they are in the output even when the limit is
        // broken. Only the Linux size is judged here, as the other archives are measured in their
        // own tests.
        foreach (var rid in new[] { "linux-x64", "win-x64", "osx-arm64", "osx-x64" })
            output.WriteLine($"{rid}: {new FileInfo(build.Archive(rid)).Length / 1e6:F1} MB");
        Assert.True(new FileInfo(build.Archive("linux-x64")).Length <= MaxArchiveBytes);
    }

    /// <summary>
    /// Returns the entry's unpacked bytes. The name must match the full path in the zip; a missing
    /// entry fails the test by name instead of with a null reference.
    /// </summary>
    static byte[] Read(ZipArchive archive, string name)
    {
        var entry = archive.GetEntry(name) ?? throw new Xunit.Sdk.XunitException($"{name} is not in the archive");
        using var s = entry.Open();
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }

    /// <summary>
    /// Counts distinct colours, ignoring alpha, as a cheap test for a blank picture: a single flat
    /// colour gives 1.
    /// </summary>
    static int Colours(string png)
    {
        var img = PngDecoder.Decode(File.ReadAllBytes(png));
        var colours = new HashSet<int>();
        // Steps 28 bytes, that is seven pixels, at a time. As 1280 is not a multiple of seven, the
        // sampled columns shift from row to row instead of forming fixed stripes.
        for (var i = 0; i < img.Rgba.Length; i += 4 * 7) colours.Add(img.Rgba[i] << 16 | img.Rgba[i + 1] << 8 | img.Rgba[i + 2]);
        return colours.Count;
    }

    /// <summary>What `env -i` leaves: the display, a home and a data folder in the test's folder, PATH=/usr/bin:/bin.</summary>
    static Dictionary<string, string> CleanEnvironment(string? display, string temp, params (string Name, string Value)[] more)
    {
        var env = new Dictionary<string, string>
        {
            ["HOME"] = Path.Combine(temp, "home"), ["SANGUO_DATA_DIR"] = Path.Combine(temp, "data"), ["PATH"] = "/usr/bin:/bin",
        };
        if (display != null) env["DISPLAY"] = display;
        // Applied after the defaults, so a caller's value wins over them, and before the home
        // folder is created, so an overridden HOME is the one made.
        foreach (var (name, value) in more) env[name] = value;
        Directory.CreateDirectory(env["HOME"]);
        return env;
    }

    // The .NET installation this test runs on, hidden from the game under an empty folder in a private mount
    // namespace (needs root, as in CI); elsewhere the game still runs with nothing set that names it.
    (int Code, string Log) RunHidingDotnet(string program, string[] args, Dictionary<string, string> env)
    {
        // When the tests run under the dotnet host, its own path gives the folder; otherwise the
        // link /usr/bin/dotnet is followed to its final target. A host at /usr/lib/dotnet/dotnet
        // gives /usr/lib/dotnet.
        var dotnetRoot = Path.GetDirectoryName(Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? self : new FileInfo("/usr/bin/dotnet").ResolveLinkTarget(true)?.FullName ?? "/usr/share/dotnet")!;
        // Runs the harmless command true in a new mount namespace, just to learn whether this user
        // may create one.
        var (probe, _) = Run("unshare", ["-m", "--propagation", "private", "true"], env);
        if (probe != 0)
        {
            // With the variable set to 1 the weaker run is refused, so a strict run cannot pass
            // with .NET still visible.
            Assert.True(Environment.GetEnvironmentVariable(NeedsToolFactAttribute.RequireVariable) != "1",
                "cannot hide .NET from the packaged game (unshare -m needs root)");
            output.WriteLine("note: .NET stays visible at " + dotnetRoot + " (unshare -m needs root)");
            return Run(program, args, env);
        }
        // The shell receives the .NET folder as $0 and the game with its arguments as $@, which
        // keeps spaces and dollars in paths intact. The chain stops with a failing code if the
        // mount fails or dotnet is still found on PATH. Through exec the game replaces the shell,
        // so the exit code is the game's own, and the mount disappears with the namespace.
        var (code, log) = Run("unshare", ["-m", "--propagation", "private", "sh", "-c",
            "mount -t tmpfs none \"$0\" && ! command -v dotnet && exec \"$@\"", dotnetRoot, program, .. args], env);
        return (code, $"(.NET hidden under {dotnetRoot})\n{log}");
    }

    /// <summary>
    /// Runs a program to its end with exactly the given variables and returns its exit code and its
    /// output, standard output first and errors after it, not interleaved.
    /// </summary>
    static (int Code, string Log) Run(string program, string[] args, Dictionary<string, string> env)
    {
        var psi = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Drops what the test process would pass on, such as a variable naming the .NET folder.
        psi.Environment.Clear();
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are read while the program runs. Waiting first could hang, since a child
        // blocks once a pipe it writes to is full.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After 90 seconds the process tree is killed and -1 returned, so a caller that expects 0
        // fails and shows the output gathered so far.
        if (!p.WaitForExit(90_000)) { p.Kill(true); return (-1, "timed out\n" + stdout.Result + stderr.Result); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
