/*
 * Runs the built game as a player or a script would and checks that it starts, prints its version
 * and cleans up after a signal. One-shot commands go through RunGame, which waits for the process
 * to end and returns its exit code and joined output. The signal test needs a game that keeps
 * running, so it uses RunningGame and reads the log while the game is alive. Tests that open a
 * window start their own Xvfb display first and are skipped or refused by NeedsToolFact's rules
 * when it is missing.
 */
using System.Diagnostics;
using Sanguo.Engine;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

public class WindowSmokeTests(ITestOutputHelper output)
{
    [NeedsToolFact("Xvfb", "sudo apt-get install -y xvfb")]
    public void The_game_starts_in_a_real_window_passes_the_gate_and_reaches_the_main_menu()
    {
        using var x = XvfbDisplay.Start(1280, 720);
        var file = Path.Combine(Path.GetTempPath(), $"sanguo-smoke-{Guid.NewGuid():N}.png");
        try
        {
            // No --scene: the game opens on its startup gate; the automation setting answers the age check.
            var (code, log) = RunGame(x.Display, "screenshot", "--frames", "45", "--out", file, "--seed", "7");
            output.WriteLine(log);
            Assert.True(code == 0, $"sanguo exited with {code}:\n{log}");
            Assert.True(File.Exists(file), "no screenshot was written:\n" + log);
            var img = PngDecoder.Decode(File.ReadAllBytes(file));
            Assert.Equal((1280, 720), (img.Width, img.Height));
            var colours = new HashSet<int>();
            // A step of 28 bytes samples every seventh pixel, and red, green and blue are packed
            // into one number so that the set counts distinct colours. Alpha is left out.
            for (var i = 0; i < img.Rgba.Length; i += 4 * 7) colours.Add(img.Rgba[i] << 16 | img.Rgba[i + 1] << 8 | img.Rgba[i + 2]);
            // A window filled with one colour gives a count of 1, so this catches a game that runs
            // but draws nothing.
            Assert.True(colours.Count > 50, $"the screenshot looks blank: {colours.Count} colours");
            Assert.Contains("first frame after", log);
            Assert.Contains("AntiAddiction： 玩家登录后判断当前玩家可以进行游戏", log);
            Assert.Contains($"screenshot of scene {Sanguo.Game.CLMainMenuSceneManager.SceneName} ", log);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void The_version_command_prints_the_version()
    {
        // No display is started for this command; with null the process just inherits whatever
        // DISPLAY the test run has.
        var (code, log) = RunGame(null, "--version");
        Assert.Equal(0, code);
        Assert.Matches(@"^sanguo \d+\.\d+\.\d+", log.Trim());
    }

    [NeedsToolFact("Xvfb", "sudo apt-get install -y xvfb")]
    public void A_fresh_campaign_run_stopped_by_a_signal_removes_its_throw_away_folder()
    {
        using var x = XvfbDisplay.Start(1280, 720);
        // A job started in the background of a script inherits SIGINT ignored, and so does the game it starts:
        // it then rightly never sees the signal, so only SIGTERM can be tried there.
        foreach (var signal in SignalIgnored(2) ? ["TERM"] : new[] { "TERM", "INT" })
        {
            using var game = RunningGame.Start(x.Display, args: ["--new", "3:Red:2", "--seed", "3"]);
            // The log is read only once below, so the line naming the campaign folder must have
            // come by the first frame.
            game.WaitFor("first frame after");
            var folder = System.Text.RegularExpressions.Regex.Match(game.Log, @"fresh campaign \S+ \(seed \d+\) in (\S+),").Groups[1].Value;
            Assert.True(Directory.Exists(folder), "no campaign folder in the log:\n" + game.Log);
            // StopWith returns only after the game has ended or the wait has run out, so the
            // folder is looked for after the game's own cleanup and before the using disposes
            // anything.
            Assert.True(game.StopWith(signal), $"the game did not stop on SIG{signal}:\n{game.Log}");
            Assert.False(Directory.Exists(folder), $"{folder} is left behind after SIG{signal}:\n{game.Log}");
        }
    }

    /// <summary>Whether this process ignores signal <paramref name="number"/> (its bit in /proc's SigIgn mask).</summary>
    static bool SignalIgnored(int number)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        // The mask is hexadecimal and signal n is bit n - 1, so SIGINT (2) is the value 2: a mask
        // ending in 6 has it set, one ending in 1 does not. Without the line the signal counts as
        // not ignored, and both signals are tried.
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
    }

    static (int Code, string Log) RunGame(string? display, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", [dll, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (display != null) psi.Environment["DISPLAY"] = display;
        // No sound card in test machines: OpenAL's null driver must be chosen before the process starts.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        // Each run gets a new folder name, so no store from an earlier run can change how the game
        // opens.
        var data = Path.Combine(Path.GetTempPath(), "sanguo-smoke-data-" + Guid.NewGuid().ToString("N"));
        psi.Environment["SANGUO_DATA_DIR"] = data;
        psi.Environment["SANGUO_AGE_CHECK"] = "adult";
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, since a game blocked on a full pipe would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            // After a minute the whole process tree is killed and -1 returned, which fails the
            // callers' check for 0. The finally below removes the data folder on this path too.
            if (!p.WaitForExit(60_000)) { p.Kill(true); return (-1, "timed out\n" + stderr.Result); }
            return (p.ExitCode, stdout.Result + stderr.Result);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, true); }
    }
}
