using System.Diagnostics;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// A short soak: every scenario at every difficulty, the computer factions playing on after the player's campaign
/// has ended, every invariant checked each month and the store compared after reopening. The full 1000-month soak is
/// scripts/soak.sh.
/// </summary>
public class SimulateSoakTests
{
    const int Months = 150;

    [Fact]
    public async Task Every_scenario_and_difficulty_plays_on_to_the_last_month_with_every_invariant_holding()
    {
        var runs = (from scenario in new[] { 1, 2, 3 }
                    from difficulty in new[] { 1, 2, 3 }
                    select (Choice: $"{scenario}:Red:{difficulty}", Task: RunAsync(["simulate", "--new", $"{scenario}:Red:{difficulty}",
                        "--months", Months.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3", "--play-on"]))).ToList();
        var results = await Task.WhenAll(runs.Select(r => r.Task));

        var endedEarly = 0;
        foreach (var ((choice, _), (code, stdout, stderr)) in runs.Zip(results))
        {
            var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var context = $"{choice}: exit {code}\n{stdout}\n{stderr}";
            Assert.True(code == 0, context);
            Assert.True(lines.Length > 0 && lines[^1] == "invariants: all held", context);
            var final = lines.Single(l => l.Contains("months played", StringComparison.Ordinal));
            // Playing on: the run reaches its last month even where the player's campaign ended long before.
            Assert.True(final.StartsWith($"final: {Months} months played", StringComparison.Ordinal), context);
            if (final.Contains("the others played on", StringComparison.Ordinal)) endedEarly++;
            Assert.Equal(Months / 12, lines.Count(l => l.StartsWith("month ", StringComparison.Ordinal)));
        }
        // Some of these campaigns end for the player well before the last month, so playing on is exercised.
        Assert.True(endedEarly > 0, "no campaign ended before its last month; the soak never played on");
    }

    static async Task<(int Code, string Stdout, string Stderr)> RunAsync(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "sanguo.dll");
        var psi = new ProcessStartInfo("dotnet", ["exec", dll, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["SANGUO_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "sanguo-soak-never-" + Guid.NewGuid().ToString("N"));
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        try { await p.WaitForExitAsync(timeout.Token); }
        catch (OperationCanceledException) { p.Kill(true); return (-1, await stdout, "timed out\n" + await stderr); }
        return (p.ExitCode, await stdout, await stderr);
    }
}
