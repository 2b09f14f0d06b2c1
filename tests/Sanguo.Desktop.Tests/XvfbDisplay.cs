using System.Diagnostics;

namespace Sanguo.Desktop.Tests;

/// <summary>A private X display for one test run: Xvfb on the first free display number, stopped on dispose.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    readonly Process _process;

    XvfbDisplay(Process p, string display) { _process = p; Display = display; }

    public string Display { get; }

    static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>Tests of this process start their displays one at a time, so two never take the same number.</summary>
    static readonly object Starting = new();

    public static XvfbDisplay Start(int width, int height)
    {
        lock (Starting) return StartFree(width, height);
    }

    static XvfbDisplay StartFree(int width, int height)
    {
        var xvfb = FindXvfb() ?? throw new InvalidOperationException(
            "Xvfb is not installed, so the real-window test cannot run. Install it with `sudo apt-get install -y xvfb` " +
            "(./test.sh does this through scripts/ensure-deps.sh); without it and without SANGUO_REQUIRE_TOOLS=1 the test is skipped.");
        for (var n = 90 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (Taken(n)) continue;
            var p = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"])
                { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false })!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            for (var i = 0; i < 50 && !p.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return new XvfbDisplay(p, $":{n}");
                Thread.Sleep(100);
            }
            if (!p.HasExited) p.Kill();
        }
        throw new InvalidOperationException("Xvfb did not start on any free display number");
    }

    /// <summary>A display number is taken while a live server holds its lock. A server that was killed leaves its lock
    /// and socket behind naming a process that is gone: Xvfb takes such a number over, and so may we (runs killed
    /// over a day would otherwise use up every number).</summary>
    static bool Taken(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            using var holder = Process.GetProcessById(int.Parse(File.ReadAllText(lockFile).Trim(), System.Globalization.CultureInfo.InvariantCulture));
            return !holder.HasExited;
        }
        catch (ArgumentException) { return false; } // no such process
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException or InvalidOperationException)
        {
            return true; // unreadable: leave it alone
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                // Asked to stop, the server removes its lock and socket; killed outright, it leaves them behind.
                using (var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false }))
                    term?.WaitForExit(2000);
                if (!_process.WaitForExit(3000)) { _process.Kill(); _process.WaitForExit(5000); }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { } // already gone, or no kill command
        _process.Dispose();
    }
}
