using System.Diagnostics;
using System.Numerics;
using System.Text;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// The game started by a test in a real window on a private X display, in a data folder of the test's own, with
/// its standard error collected. Driven only as a player drives it: xdotool moves, clicks, drags and key presses.
/// Waits are on the game's own log lines or on screenshots changing, each with a timeout, never on a fixed sleep
/// alone, so a loaded machine only makes the test slower.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    readonly Process _p;
    readonly StringBuilder _log = new();
    readonly string _display;
    readonly bool _ownsData;

    RunningGame(Process p, string display, string data, bool ownsData)
    {
        _p = p;
        _display = display;
        DataDir = data;
        _ownsData = ownsData;
        p.ErrorDataReceived += (_, e) => { lock (_log) _log.AppendLine(e.Data); };
        p.OutputDataReceived += (_, e) => { lock (_log) _log.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
    }

    public string Log { get { lock (_log) return _log.ToString(); } }
    public string DataDir { get; }
    public string StorePath => Path.Combine(DataDir, "settings.db");
    public bool HasExited => _p.HasExited;

    /// <summary>Starts the game; with <paramref name="data"/> it reuses that folder (a restart) and leaves it in place.</summary>
    public static RunningGame Start(string display, string? data = null, string[]? args = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", [dll, .. args ?? []]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        var owns = data == null;
        data ??= Path.Combine(Path.GetTempPath(), "sanguo-window-data-" + Guid.NewGuid().ToString("N"));
        psi.Environment["SANGUO_DATA_DIR"] = data;
        psi.Environment["SANGUO_AGE_CHECK"] = "adult";
        return new RunningGame(Process.Start(psi)!, display, data, owns);
    }

    static int Count(string text, string line)
    {
        int n = 0, at = 0;
        while ((at = text.IndexOf(line, at, StringComparison.Ordinal)) >= 0) { n++; at += line.Length; }
        return n;
    }

    /// <summary>How often <paramref name="line"/> has come so far; give it to <see cref="WaitFor"/> to wait for the next one.</summary>
    public int Seen(string line) => Count(Log, line);

    /// <summary>Waits until <paramref name="line"/> has come more than <paramref name="seenBefore"/> times.</summary>
    public void WaitFor(string line, int seenBefore = 0, int seconds = 90)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until && !_p.HasExited)
        {
            if (Count(Log, line) > seenBefore) return;
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException($"\"{line}\" never came{(_p.HasExited ? " (the game exited)" : "")}\n{Log}");
    }

    /// <summary>Waits for the scene <paramref name="name"/> to be switched to and drawn, then a few frames more.</summary>
    public void WaitForScene(string name, int seenBefore = 0, int seconds = 90)
    {
        WaitFor($"scene {name} drawn", seenBefore, seconds);
        Thread.Sleep(300);
    }

    public int SeenScene(string name) => Seen($"scene {name} drawn");

    /// <summary>Polls screenshots until the band of rows differs from <paramref name="baseline"/> by at least
    /// <paramref name="share"/> and then holds still for one poll; gives the settled screenshot.</summary>
    public Image WaitForChange(Image baseline, int top, int bottom, string what, double share = 0.2, int seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        Image? last = null;
        while (DateTime.UtcNow < until && !_p.HasExited)
        {
            var now = Screenshot();
            if (Screens.Changed(baseline, now, top, bottom) >= share)
            {
                if (last != null && Screens.Changed(last, now, top, bottom) < 0.02) return now;
                last = now;
            }
            Thread.Sleep(150);
        }
        throw new Xunit.Sdk.XunitException($"{what}: the screen never changed between rows {top} and {bottom}\n{Log}");
    }

    public void Move(Vector2 at) => Tool("xdotool", $"mousemove {(int)at.X} {(int)at.Y}");

    public void Click(Vector2 at)
    {
        Move(at);
        Thread.Sleep(150);
        Tool("xdotool", "click 1");
        Thread.Sleep(250);
    }

    /// <summary>A click where the pointer is, with no wait after it: for a test that times what follows.</summary>
    public void Press() => Tool("xdotool", "click 1");

    /// <summary>A click as quick as a hand repeats it: moving there and pressing in one go.</summary>
    public void QuickClick(Vector2 at)
    {
        Tool("xdotool", $"mousemove {(int)at.X} {(int)at.Y} click 1");
        Thread.Sleep(60);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and lets go, as a hand does.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Move(from);
        Thread.Sleep(120);
        Tool("xdotool", "mousedown 1");
        Thread.Sleep(120);
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
            Thread.Sleep(30);
        }
        Thread.Sleep(120);
        Tool("xdotool", "mouseup 1");
        Thread.Sleep(250);
    }

    public void Key(string key) => Tool("xdotool", "key " + key);

    public Image Screenshot(string? keepAs = null)
    {
        var file = keepAs ?? Path.Combine(Path.GetTempPath(), $"sanguo-window-{Guid.NewGuid():N}.png");
        try
        {
            Tool("import", $"-window root {file}");
            return PngDecoder.Decode(File.ReadAllBytes(file));
        }
        finally { if (keepAs == null) File.Delete(file); }
    }

    /// <summary>Waits for the game to close by itself (its quit button).</summary>
    public void WaitForExit(int seconds = 30)
    {
        if (!_p.WaitForExit(seconds * 1000)) throw new Xunit.Sdk.XunitException("the game did not close\n" + Log);
    }

    /// <summary>Sends a signal by name (TERM, INT) and waits for the game to end; false if it did not.</summary>
    public bool StopWith(string signal, int seconds = 30)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, _p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit(5000);
        return _p.WaitForExit(seconds * 1000);
    }

    /// <summary>kill -9: no chance to flush, close or save anything.</summary>
    public void KillHard()
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-9", _p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit(5000);
        _p.WaitForExit(10_000);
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
        if (_ownsData && Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
    }
}

/// <summary>Comparing screenshots of the real window.</summary>
internal static class Screens
{
    /// <summary>The share of sampled pixels in a band of rows that differ between two screenshots.</summary>
    public static double Changed(Image a, Image b, int top, int bottom, int left = 0, int right = int.MaxValue)
    {
        int differ = 0, seen = 0;
        for (var y = Math.Max(0, top); y < Math.Min(bottom, a.Height); y += 3)
            for (var x = Math.Max(0, left); x < Math.Min(right, a.Width); x += 5)
            {
                var i = (y * a.Width + x) * 4;
                var d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
                seen++;
                if (d > 40) differ++;
            }
        return seen == 0 ? 0 : differ / (double)seen;
    }
}
