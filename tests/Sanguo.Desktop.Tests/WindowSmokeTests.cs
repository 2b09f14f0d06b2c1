using System.Diagnostics;
using Sanguo.Engine;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

public class WindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void The_screenshot_command_opens_a_real_window_and_saves_a_picture_of_the_first_scene()
    {
        if (Environment.GetEnvironmentVariable("SANGUO_SKIP_WINDOW_TESTS") == "1" && XvfbDisplay.FindXvfb() == null)
        {
            output.WriteLine("skipped: Xvfb missing and SANGUO_SKIP_WINDOW_TESTS=1");
            return;
        }
        using var x = XvfbDisplay.Start(1280, 720);
        var file = Path.Combine(Path.GetTempPath(), $"sanguo-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var (code, log) = RunGame(x.Display, "screenshot", "--scene", Sanguo.Game.GameSetup.FirstScene, "--frames", "5", "--out", file, "--seed", "7");
            output.WriteLine(log);
            Assert.True(code == 0, $"sanguo exited with {code}:\n{log}");
            Assert.True(File.Exists(file), "no screenshot was written:\n" + log);
            var img = PngDecoder.Decode(File.ReadAllBytes(file));
            Assert.Equal((1280, 720), (img.Width, img.Height));
            var colours = new HashSet<int>();
            for (var i = 0; i < img.Rgba.Length; i += 4 * 7) colours.Add(img.Rgba[i] << 16 | img.Rgba[i + 1] << 8 | img.Rgba[i + 2]);
            Assert.True(colours.Count > 50, $"the screenshot looks blank: {colours.Count} colours");
            Assert.Contains("first frame after", log);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void The_version_command_prints_the_version()
    {
        var (code, log) = RunGame(null, "--version");
        Assert.Equal(0, code);
        Assert.Matches(@"^sanguo \d+\.\d+\.\d+", log.Trim());
    }

    static (int Code, string Log) RunGame(string? display, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", [dll, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (display != null) psi.Environment["DISPLAY"] = display;
        // No sound card in test machines: OpenAL's null driver must be chosen before the process starts.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["SANGUO_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "sanguo-smoke-data");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); return (-1, "timed out\n" + stderr.Result); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
