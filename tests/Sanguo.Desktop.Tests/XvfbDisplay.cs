using System.Diagnostics;
using System.Net.Sockets;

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
            if (InUse(n)) continue;
            var p = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"])
                { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false })!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            for (var i = 0; i < 50 && !p.HasExited; i++)
            {
                if (Listening(n)) return new XvfbDisplay(p, $":{n}");
                Thread.Sleep(100);
            }
            if (!p.HasExited) p.Kill();
        }
        throw new InvalidOperationException("Xvfb did not start on any free display number");
    }

    // Ready means the server answers on its socket. The socket file alone is no sign: a killed server leaves it
    // behind, and a game started against it before the new server listens cannot open its window.
    static bool Listening(int n)
    {
        using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try { s.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}")); return true; }
        catch (SocketException) { return false; }
    }

    // A display is taken while the server named in its lock file runs. A killed server leaves its lock and
    // socket behind; Xvfb takes such a display over, so a machine with many killed runs still finds one.
    static bool InUse(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}");
        try { return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}"); }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) { _process.Kill(); _process.WaitForExit(5000); } }
        catch (InvalidOperationException) { } // already gone
        _process.Dispose();
    }
}
