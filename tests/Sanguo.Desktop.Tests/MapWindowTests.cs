using System.Diagnostics;
using System.Numerics;
using System.Text;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// The game in a real window under Xvfb, driven by real clicks (xdotool): from the main menu through the
/// new-campaign screen onto the strategic map, a city's bar, the pause panel and back to the menu. Where to click
/// is found by laying the same screens out headless at the window's size.
/// </summary>
public sealed class MapWindowTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;

    [NeedsToolFact("xdotool", "sudo apt-get install -y xdotool")]
    public void From_the_menu_a_new_campaign_opens_the_map_where_a_city_click_opens_its_bar_and_the_pause_panel_leads_home()
    {
        var points = ButtonPoints();
        using var x = XvfbDisplay.Start(W, H);
        using var game = RunningGame.Start(x.Display);
        try
        {
            game.WaitFor("scene " + CLMainMenuSceneManager.SceneName);
            game.Click(points["menu/BtnStart"]);
            game.WaitFor("scene " + CLSelectSceneManager.SceneName);
            game.Click(points["select/YanSeRed"]);
            game.Click(points["select/BtnHard"]);
            game.Click(points["select/BtnStart"]);
            game.WaitFor("scene " + CLGameMainMapSceneManager.SceneName);
            Thread.Sleep(800);

            // The camera opens over the player's first city, in the middle of the window.
            var before = game.Screenshot();
            game.Click(new Vector2(W / 2f, H / 2f));
            Thread.Sleep(600);
            var after = game.Screenshot();
            Assert.True(Changed(before, after, top: H - 130, bottom: H) > 0.2,
                "the city's command bar did not appear at the bottom of the window\n" + game.Log);

            game.Key("Escape"); // the bar closes
            Thread.Sleep(300);
            game.Key("Escape"); // nothing open: the pause panel
            Thread.Sleep(500);
            var paused = game.Screenshot();
            Assert.True(Changed(before, paused, top: H / 2 - 60, bottom: H / 2 + 60) > 0.2, "no pause panel\n" + game.Log);
            game.Click(points["map/BtnQuit"]);
            game.WaitFor("scene " + CLMainMenuSceneManager.SceneName, after: "scene " + CLGameMainMapSceneManager.SceneName);
        }
        finally { output.WriteLine(game.Log); }
    }

    /// <summary>The screen centres of the buttons the test clicks, from the same screens laid out headless.</summary>
    static Dictionary<string, Vector2> ButtonPoints()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sanguo-window-layout-" + Guid.NewGuid().ToString("N"));
        var store = SettingsStore.Open(Path.Combine(dir, "settings.db"));
        var before = SettingsStore.Current;
        SettingsStore.Current = store;
        try
        {
            var points = new Dictionary<string, Vector2>();
            var host = new HeadlessHost(GameSetup.Configure, null, new Vector2(W, H));
            host.Load(CLMainMenuSceneManager.SceneName);
            host.Step();
            points["menu/BtnStart"] = host.ScreenPointOf(host.Scene.FindDeep("BtnStart")!);
            host.Runtime.LoadScene(CLSelectSceneManager.SceneName);
            host.StepFrames(2);
            foreach (var b in new[] { "YanSeRed", "BtnHard", "BtnStart" }) points["select/" + b] = host.ScreenPointOf(host.Scene.FindDeep(b)!);
            host.ClickButton("YanSeRed");
            host.ClickButton("BtnStart");
            host.StepFrames(60);
            host.Scene.FindComponents<CLGameMainMapSceneManager>().Single().BtnSetting();
            host.StepFrames(2);
            points["map/BtnQuit"] = host.ScreenPointOf(host.Scene.FindDeep("BtnQuit")!);
            return points;
        }
        finally
        {
            SettingsStore.Current = before;
            store.Dispose();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>The share of sampled pixels in a band of rows that differ between two screenshots.</summary>
    static double Changed(Image a, Image b, int top, int bottom)
    {
        int differ = 0, seen = 0;
        for (var y = Math.Max(0, top); y < Math.Min(bottom, a.Height); y += 3)
            for (var x = 0; x < a.Width; x += 5)
            {
                var i = (y * a.Width + x) * 4;
                var d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
                seen++;
                if (d > 40) differ++;
            }
        return seen == 0 ? 0 : differ / (double)seen;
    }

    /// <summary>The game started by this test in its own data folder, with its standard error collected.</summary>
    sealed class RunningGame : IDisposable
    {
        readonly Process _p;
        readonly StringBuilder _log = new();
        readonly string _display, _data;

        RunningGame(Process p, string display, string data)
        {
            _p = p;
            _display = display;
            _data = data;
            p.ErrorDataReceived += (_, e) => { lock (_log) _log.AppendLine(e.Data); };
            p.OutputDataReceived += (_, e) => { lock (_log) _log.AppendLine(e.Data); };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
        }

        public string Log { get { lock (_log) return _log.ToString(); } }

        public static RunningGame Start(string display)
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
            var psi = new ProcessStartInfo("dotnet", [dll]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            psi.Environment["DISPLAY"] = display;
            psi.Environment["ALSOFT_DRIVERS"] = "null";
            var data = Path.Combine(Path.GetTempPath(), "sanguo-window-data-" + Guid.NewGuid().ToString("N"));
            psi.Environment["SANGUO_DATA_DIR"] = data;
            psi.Environment["SANGUO_AGE_CHECK"] = "adult";
            return new RunningGame(Process.Start(psi)!, display, data);
        }

        public void WaitFor(string line, string? after = null, int seconds = 60)
        {
            var until = DateTime.UtcNow.AddSeconds(seconds);
            while (DateTime.UtcNow < until && !_p.HasExited)
            {
                var log = Log;
                var from = after == null ? 0 : log.IndexOf(after, StringComparison.Ordinal);
                if (from >= 0 && log.IndexOf(line, from, StringComparison.Ordinal) >= 0) return;
                Thread.Sleep(100);
            }
            throw new Xunit.Sdk.XunitException($"\"{line}\" never came\n{Log}");
        }

        public void Click(Vector2 at)
        {
            Tool("xdotool", $"mousemove {(int)at.X} {(int)at.Y}");
            Thread.Sleep(150);
            Tool("xdotool", "click 1");
            Thread.Sleep(250);
        }

        public void Key(string key) => Tool("xdotool", "key " + key);

        public Image Screenshot()
        {
            var file = Path.Combine(Path.GetTempPath(), $"sanguo-window-{Guid.NewGuid():N}.png");
            try
            {
                Tool("import", $"-window root {file}");
                return PngDecoder.Decode(File.ReadAllBytes(file));
            }
            finally { File.Delete(file); }
        }

        void Tool(string program, string args)
        {
            var psi = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            psi.Environment["DISPLAY"] = _display;
            using var p = Process.Start(psi)!;
            p.WaitForExit(10_000);
        }

        public void Dispose()
        {
            try { if (!_p.HasExited) { _p.Kill(true); _p.WaitForExit(5000); } }
            catch (InvalidOperationException) { }
            _p.Dispose();
            if (Directory.Exists(_data)) Directory.Delete(_data, true);
        }
    }
}
