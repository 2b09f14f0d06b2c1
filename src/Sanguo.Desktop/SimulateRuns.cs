/*
 * Plays one campaign setup under consecutive seeds and reduces what the child processes print to
 * one line per seed and a summary. Run hands PlayOne to SelfProcess for each seed; PlayOne builds
 * the child's arguments, and Parse recovers the outcome from its exit code and text. The two
 * patterns at the end must therefore match the wording the child prints. Summary works from the
 * parsed records alone.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sanguo.Desktop;

/// <summary>
/// `sanguo simulate … --runs N`: the seeds S … S+N−1, one child process each (a campaign's rules and store are
/// process-wide), as many at once as the machine has cores. Each run gives one line, in seed order, then a
/// summary; standard output still depends only on the arguments. Exit code 1 when an invariant broke in a run,
/// 2 when a run could not be played.
/// </summary>
internal static partial class SimulateRuns
{
    public static int Run(CommandLine.Simulate command)
    {
        var clock = Stopwatch.StartNew();
        // Seed 5 with 3 runs gives 5, 6, 7. Runs must be at least 1, since seeds[^1] below throws
        // on an empty list.
        var seeds = Enumerable.Range(0, command.Runs).Select(i => command.Seed + i).ToList();
        var results = SelfProcess.Each(seeds.Count, i => PlayOne(command, seeds[i]));
        var output = Console.Out;
        output.WriteLine($"simulate: {command.Runs} runs of {command.NewCampaign}, seeds {command.Seed} to {seeds[^1]}, {command.Months} months each, player {command.Player}"
            + string.Create(CultureInfo.InvariantCulture, $" (margin {command.Margin:0.##}), battles {command.Battles}"));
        foreach (var r in results) output.WriteLine(r.Line);
        output.WriteLine(Summary(results));
        // Elapsed time and core count vary between machines, so they go to standard error.
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sanguo: {command.Runs} runs in {clock.Elapsed.TotalSeconds:F1} s, {Math.Min(command.Runs, Environment.ProcessorCount)} at a time"));
        // An unplayable run outranks a broken invariant: exits 0, 1 and 2 together give 2.
        return results.Any(r => r.Exit == 2) ? 2 : results.Any(r => r.Exit == 1) ? 1 : 0;
    }

    /// <summary>One run's outcome: "won", "lost" or "going on", the month it ended in (or the months played).</summary>
    internal sealed record RunResult(int Seed, string Outcome, int Months, int Exit, string Line);

    static RunResult PlayOne(CommandLine.Simulate c, int seed)
    {
        // Leaves out --runs, so the child gets a single seed to play. "R" passes the margin
        // unrounded: 1.234 stays 1.234, though the header shows 1.23.
        var args = new List<string>
        {
            "simulate", "--new", c.NewCampaign, "--months", c.Months.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--player", c.Player,
            "--margin", c.Margin.ToString("R", CultureInfo.InvariantCulture), "--battles", c.Battles,
        };
        if (c.EveryFrame) args.Add("--every-frame");
        var (exit, stdout, stderr) = SelfProcess.Run(args);
        return Parse(seed, exit, stdout, stderr);
    }

    /// <summary>Reads a single run's standard output.</summary>
    internal static RunResult Parse(int seed, int exit, string stdout, string stderr)
    {
        var final = FinalLine().Match(stdout);
        // A missing final line counts as a failure even after exit code 0. The record then carries
        // exit 2, which Run passes on, and the first non-empty line of standard error as the
        // reason.
        if (exit == 2 || !final.Success)
        {
            var why = stderr.Split('\n').FirstOrDefault(l => l.Length > 0) ?? "no output";
            return new RunResult(seed, "failed", 0, 2, $"seed {seed}: could not be played: {why}");
        }
        var played = int.Parse(final.Groups["played"].Value, CultureInfo.InvariantCulture);
        var outcome = final.Groups["outcome"].Value;
        // The month is optional in the final line: 40 months played and "won in month 37" gives
        // 37, while "going on" without a month gives 40.
        var months = final.Groups["month"].Success ? int.Parse(final.Groups["month"].Value, CultureInfo.InvariantCulture) : played;
        // The last match is the player's latest status; it is shown only for a campaign still
        // going on.
        var player = PlayerLines().Matches(stdout).LastOrDefault()?.Groups["what"].Value;
        var broken = exit == 1 ? ", invariants broken" : "";
        var line = outcome == "going on"
            ? $"seed {seed}: going on after {played} months{(player != null ? "; " + player : "")}{broken}"
            : $"seed {seed}: {outcome} in month {months}{broken}";
        return new RunResult(seed, outcome, months, exit, line);
    }

    internal static string Summary(IReadOnlyList<RunResult> results)
    {
        string Median(IEnumerable<RunResult> rs)
        {
            // Months 10, 20, 25, 40 give (20 + 25) / 2 = 22.5; an odd count takes the middle
            // value.
            var m = rs.Select(r => r.Months).Order().ToList();
            if (m.Count == 0) return "-";
            return m.Count % 2 == 1 ? m[m.Count / 2].ToString(CultureInfo.InvariantCulture)
                : ((m[m.Count / 2 - 1] + m[m.Count / 2]) / 2.0).ToString("0.#", CultureInfo.InvariantCulture);
        }
        var won = results.Where(r => r.Outcome == "won").ToList();
        var lost = results.Where(r => r.Outcome == "lost").ToList();
        var going = results.Count(r => r.Outcome == "going on");
        var failed = results.Count(r => r.Outcome == "failed");
        // The overall median includes unfinished runs by their months played, but leaves out
        // failed ones, whose 0 months would pull it down.
        return $"summary: won {won.Count}, lost {lost.Count}, going on {going}{(failed > 0 ? $", failed {failed}" : "")}; "
            + $"median months {Median(results.Where(r => r.Outcome != "failed"))} (won {Median(won)}, lost {Median(lost)})";
    }

    [GeneratedRegex(@"^final: (?<played>\d+) months played, \S+, the campaign is (?<outcome>won|lost|going on)(?: in month (?<month>\d+))?", RegexOptions.Multiline)]
    private static partial Regex FinalLine();

    /// <summary>
    /// Any padding may stand before the month, but exactly two spaces must follow it.
    /// </summary>
    [GeneratedRegex(@"^player month +\d+  \S+: (?<what>.*)$", RegexOptions.Multiline)]
    private static partial Regex PlayerLines();
}
