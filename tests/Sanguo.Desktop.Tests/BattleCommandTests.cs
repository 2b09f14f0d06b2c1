/*
 * Runs the built sanguo.dll as a child process, twice per battle kind, and compares what it
 * prints. Run gives each process its own data folder, so equal standard output shows that the seed
 * and arguments alone decide the battle.
 */
using System.Diagnostics;

namespace Sanguo.Desktop.Tests;

public class BattleCommandTests
{
    [Theory]
    [InlineData("GongCheng", "1")]
    [InlineData("ShouCheng", "2")]
    [InlineData("ZaoYu", "3")]
    public void The_same_arguments_print_the_same_battle_byte_for_byte_whatever_the_data_folder(string kind, string scenario)
    {
        string[] args = ["battle", "--seed", "6", "--kind", kind, "--scenario", scenario];
        var (code, stdout, stderr) = Run(args);
        var (code2, stdout2, _) = Run(args);
        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Equal(0, code2);
        Assert.Equal(stdout, stdout2);
        // Blank lines are dropped, so the indexes below count only lines with text.
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"battle {kind} seed 6 scenario {scenario}", lines[0]);
        Assert.Contains(lines[1], new[] { "outcome: left wins", "outcome: right wins" });
        Assert.StartsWith("duration: ", lines[2]);
        // Both prefixes are seven characters wide; each side must list at least one general.
        var generals = lines.Where(l => l.StartsWith("  left ", StringComparison.Ordinal) || l.StartsWith("  right", StringComparison.Ordinal)).ToList();
        Assert.Contains(generals, l => l.StartsWith("  left ", StringComparison.Ordinal));
        Assert.Contains(generals, l => l.StartsWith("  right", StringComparison.Ordinal));
        // Wall-clock figures and the data folder go to standard error only.
        Assert.Contains("x real time", stderr);
        Assert.DoesNotContain("/tmp", stdout);
    }

    static (int Code, string Stdout, string Stderr) Run(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", ["exec", dll, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["SANGUO_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "sanguo-battle-never-" + Guid.NewGuid().ToString("N"));
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the child runs: a full one would block it, and it would
        // never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After two minutes the whole process tree is killed, which ends both reads; code -1 then
        // fails the caller's exit check with this text.
        if (!p.WaitForExit(120_000)) { p.Kill(true); return (-1, stdout.Result, "timed out\n" + stderr.Result); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
