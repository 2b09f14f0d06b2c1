using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sanguo.Desktop;

/// <summary>
/// `sanguo battle … --runs N`: the seeds S … S+N−1, each a fresh campaign's battle in a child process, as many at
/// once as the machine has cores: one line per run in seed order and a summary (wins per side, median duration, how
/// often the side with the higher 预计战力 won). Standard output depends only on the arguments.
/// </summary>
internal static partial class BattleRuns
{
    public static int Run(CommandLine.Battle c)
    {
        var clock = Stopwatch.StartNew();
        var results = SelfProcess.Each(c.Runs, i => PlayOne(c, c.Seed + i));
        Console.Out.WriteLine($"battle: {c.Runs} runs of {c.Kind}, scenario {c.Scenario}, seeds {c.Seed} to {c.Seed + c.Runs - 1}"
            + (c.From != null ? $", {c.From} against {c.To}" : "") + (c.Walls is { } w ? $", walls {w}" : ""));
        foreach (var r in results) Console.Out.WriteLine(r.Line);
        Console.Out.WriteLine(Summary(results));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sanguo battle: {c.Runs} runs in {clock.Elapsed.TotalSeconds:F1} s"));
        return results.Any(r => r.Exit != 0) ? 1 : 0;
    }

    /// <summary>One battle: the winning side ("left", "right", or "" when it was not played), its length in
    /// seconds of battle, and the two sides' 预计战力.</summary>
    internal sealed record BattleResult(int Seed, string Winner, double Seconds, int LeftPower, int RightPower, int Exit, string Line);

    static BattleResult PlayOne(CommandLine.Battle c, int seed)
    {
        var args = new List<string> { "battle", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--kind", c.Kind,
            "--scenario", c.Scenario.ToString(CultureInfo.InvariantCulture) };
        if (c.From != null) args.AddRange(["--from", c.From, "--to", c.To!]);
        if (c.Walls is { } w) args.AddRange(["--walls", w.ToString(CultureInfo.InvariantCulture)]);
        var (exit, stdout, stderr) = SelfProcess.Run(args);
        return Parse(seed, exit, stdout, stderr);
    }

    internal static BattleResult Parse(int seed, int exit, string stdout, string stderr)
    {
        var outcome = Outcome().Match(stdout);
        var duration = Duration().Match(stdout);
        var power = Power().Match(stdout);
        if (exit != 0 || !outcome.Success || !duration.Success || !power.Success)
            return new BattleResult(seed, "", 0, 0, 0, exit == 0 ? 1 : exit,
                $"seed {seed}: not played: {stderr.Split('\n').FirstOrDefault(l => l.Length > 0) ?? "no output"}");
        var inv = CultureInfo.InvariantCulture;
        var winner = outcome.Groups[1].Value;
        var seconds = double.Parse(duration.Groups[1].Value, inv);
        var (left, right) = (int.Parse(power.Groups[1].Value, inv), int.Parse(power.Groups[2].Value, inv));
        return new BattleResult(seed, winner, seconds, left, right, 0,
            string.Create(inv, $"seed {seed}: {winner} wins after {seconds:F2} s; 预计战力 left {left}, right {right}"));
    }

    internal static string Summary(IReadOnlyList<BattleResult> results)
    {
        var played = results.Where(r => r.Winner.Length > 0).ToList();
        var seconds = played.Select(r => r.Seconds).Order().ToList();
        var median = seconds.Count == 0 ? 0 : seconds.Count % 2 == 1 ? seconds[seconds.Count / 2] : (seconds[seconds.Count / 2 - 1] + seconds[seconds.Count / 2]) / 2;
        var decided = played.Where(r => r.LeftPower != r.RightPower).ToList();
        var stronger = decided.Count(r => (r.LeftPower > r.RightPower) == (r.Winner == "left"));
        return $"summary: left won {played.Count(r => r.Winner == "left")}, right won {played.Count(r => r.Winner == "right")}"
            + (played.Count < results.Count ? $", not played {results.Count - played.Count}" : "")
            + FormattableString.Invariant($"; median duration {median:F2} s; the higher 预计战力 won {stronger} of {decided.Count}")
            + (decided.Count < played.Count ? $" ({played.Count - decided.Count} even)" : "");
    }

    [GeneratedRegex(@"^outcome: (left|right) wins", RegexOptions.Multiline)]
    private static partial Regex Outcome();

    [GeneratedRegex(@"^duration: ([0-9.]+) s of battle", RegexOptions.Multiline)]
    private static partial Regex Duration();

    [GeneratedRegex(@"^预计战力: left (\d+), right (\d+)", RegexOptions.Multiline)]
    private static partial Regex Power();
}
