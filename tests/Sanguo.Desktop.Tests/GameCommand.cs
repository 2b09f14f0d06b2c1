using System.Diagnostics;

namespace Sanguo.Desktop.Tests;

/// <summary>Runs the built game with command-line arguments in a child process, as a player's shell would.</summary>
internal static class GameCommand
{
    /// <summary>Exit code and both streams; -1 when it outlived <paramref name="timeoutMs"/> (then killed).</summary>
    public static (int Code, string Stdout, string Stderr) Run(string[] args, string dataDir, int timeoutMs = 120_000,
        bool withoutDisplay = false)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", ["exec", dll, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["SANGUO_DATA_DIR"] = dataDir;
        if (withoutDisplay) psi.Environment.Remove("DISPLAY");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs)) { p.Kill(true); return (-1, stdout.Result, "timed out\n" + stderr.Result); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
