/*
 * Starts the game as a separate process on a private X display and checks how it opens on a given
 * data folder. Each test creates its own folder, may put a store in it, passes it to RunGame and
 * deletes it at the end. The evidence is the exit code, the collected log, the files left in the
 * folder and, for the damaged store, one pixel of the screenshot.
 */
using System.Diagnostics;
using Sanguo.Engine;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

public class StoreWindowTests(ITestOutputHelper output)
{
    [NeedsToolFact("Xvfb", "sudo apt-get install -y xvfb")]
    public void A_damaged_store_is_moved_aside_and_the_window_opens_on_the_panel_that_says_where_it_went()
    {
        using var x = XvfbDisplay.Start(1280, 720);
        var data = Directory.CreateTempSubdirectory("sanguo-window-store-").FullName;
        var file = Path.Combine(data, "shot.png");
        // The text is recognisable, so the comparison below can show that the moved file still
        // holds exactly what was there.
        var damaged = "a save the disk mangled".PadRight(6000, '#');
        File.WriteAllText(Path.Combine(data, "settings.db"), damaged);
        try
        {
            var (code, log) = RunGame(x.Display, data, "screenshot", "--frames", "40", "--out", file);
            output.WriteLine(log);
            Assert.True(code == 0, $"sanguo exited with {code}:\n{log}");

            // Single demands exactly one moved copy; none or two fail the test.
            var moved = Directory.GetFiles(data, "settings.db.unreadable-*").Single();
            Assert.Equal(damaged, File.ReadAllText(moved));
            Assert.Contains("save store: MovedAside", log);
            Assert.Contains($"moved aside to {moved}", log);
            // The gate holds on the panel: no verification, no menu behind the player's back.
            Assert.Contains($"screenshot of scene {Sanguo.Game.ShiMingSceneManager.SceneName} ", log);
            Assert.DoesNotContain("AntiAddiction：", log);
            var img = PngDecoder.Decode(File.ReadAllBytes(file));
            // The panel's paper fills the middle of the window (a blank spot beside its text).
            var (r, g, b) = Pixel(img, 320, 460);
            // The paper is bright in all three channels, so a black or dark frame fails here even
            // though the log looks right.
            Assert.True(r > 200 && g > 190 && b > 160, $"no paper panel in the middle of the window: {r},{g},{b}");
        }
        finally { Directory.Delete(data, true); }
    }

    [NeedsToolFact("Xvfb", "sudo apt-get install -y xvfb")]
    public void A_player_the_verification_already_knows_sees_the_menu_in_the_very_first_frame()
    {
        using var x = XvfbDisplay.Start(1280, 720);
        var data = Directory.CreateTempSubdirectory("sanguo-window-warm-").FullName;
        try
        {
            // With a single frame there is no time to pass through another scene first. The folder
            // is empty, so the age-check setting made in RunGame is what answers the verification.
            var (code, log) = RunGame(x.Display, data, "screenshot", "--frames", "1", "--out", Path.Combine(data, "first.png"));
            output.WriteLine(log);
            Assert.Equal(0, code);
            Assert.Contains($"screenshot of scene {Sanguo.Game.CLMainMenuSceneManager.SceneName} after 1 frames", log);
        }
        finally { Directory.Delete(data, true); }
    }

    static (int, int, int) Pixel(Sanguo.Engine.Assets.Image img, int x, int y)
    {
        // Pixels lie row by row, four bytes each: in a 1280 wide image (320, 460) starts at byte
        // (460 * 1280 + 320) * 4 = 2356480.
        var i = (y * img.Width + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2]);
    }

    static (int Code, string Log) RunGame(string display, string data, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", [dll, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["SANGUO_DATA_DIR"] = data;
        psi.Environment["SANGUO_AGE_CHECK"] = "adult";
        using var p = Process.Start(psi)!;
        // Both pipes are read while the game runs; a full pipe would block the game and turn the
        // wait below into a timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); return (-1, "timed out\n" + stderr.Result); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
