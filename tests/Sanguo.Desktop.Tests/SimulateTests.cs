/*
 * Checks the simulate command by its exit code and the text it prints, with no window opened. Run
 * hands the arguments to GameCommand.Run together with a folder name that is new on each call, so
 * two runs with equal output cannot owe it to a shared folder. Most checks compare whole outputs
 * first and then pick out lines by their prefix, so the wording and spacing of the report are part
 * of what is tested. The summary test starts no campaign and feeds made-up results straight to
 * SimulateRuns.
 */
namespace Sanguo.Desktop.Tests;

public class SimulateTests
{
    [Fact]
    public void The_same_arguments_print_the_same_campaign_byte_for_byte_and_report_its_invariants()
    {
        var args = new[] { "simulate", "--new", "1:Yellow:1", "--months", "24", "--seed", "8" };
        var (code, stdout, stderr) = Run(args);
        var (code2, stdout2, _) = Run(args);

        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Equal(0, code2);
        Assert.Equal(stdout, stdout2);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.Contains("settled by the auto-battle rules"));
        Assert.Contains(lines, l => l.StartsWith("final: cities ", StringComparison.Ordinal));
        Assert.Equal("invariants: all held", lines[^1]);
        // The line has the form "final: 24 months played", so the second word is the number.
        // Single also fails the test when no line, or more than one, mentions the months played.
        var played = int.Parse(lines.Single(l => l.Contains("months played")).Split(' ')[1]);
        // Yearly lines come only for full years, hence the integer division: 24 months give 2
        // lines, 23 would give 1.
        Assert.Equal(played / 12, lines.Count(l => l.StartsWith("month ", StringComparison.Ordinal)));
        // wall-clock figures and the data folder go to standard error only
        Assert.Contains("months/s", stderr);
        Assert.DoesNotContain("/tmp", stdout);
    }

    [Theory]
    [InlineData("9:Red:1", "no scenario 9")]
    [InlineData("1:Purple:1", "has no colour")]
    [InlineData("1:Red:4", "is not 1, 2 or 3")]
    public void A_campaign_that_cannot_be_made_is_refused_with_the_reason(string choice, string reason)
    {
        var (code, _, stderr) = Run(["simulate", "--new", choice, "--months", "1"]);
        Assert.Equal(2, code);
        Assert.Contains(reason, stderr);
    }

    [Fact]
    public void The_chronicle_and_the_chart_of_a_simulated_campaign_depend_only_on_the_arguments()
    {
        var dir = Directory.CreateTempSubdirectory("sanguo-chart-").FullName;
        try
        {
            // The two runs differ only in the name of the chart file, so standard output must not
            // mention that path or the comparison below fails.
            string[] Args(string png) => ["simulate", "--new", "3:Red:3", "--months", "30", "--seed", "2", "--chronicle", "--chart", png];
            var (code, stdout, stderr) = Run(Args(Path.Combine(dir, "a.png")));
            var (code2, stdout2, _) = Run(Args(Path.Combine(dir, "b.png")));

            Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
            Assert.Equal(0, code2);
            Assert.Equal(stdout, stdout2);
            Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "a.png")), File.ReadAllBytes(Path.Combine(dir, "b.png")));
            var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
            var at = lines.FindIndex(l => l.StartsWith("chronicle: ", StringComparison.Ordinal));
            // The heading carries the number of entries as its second word, and the entries follow
            // it directly. Without a heading the index is -1 and the lookup throws, which fails
            // the test.
            var count = int.Parse(lines[at].Split(' ')[1]);
            Assert.True(count > 10, lines[at]);
            var entries = lines.Skip(at + 1).Take(count).ToList();
            // Take quietly returns fewer lines when the output ends early, so the count is
            // compared again here.
            Assert.Equal(count, entries.Count);
            Assert.StartsWith("220年", entries[0]);
            Assert.Contains(entries, e => e.Contains("月收入"));
            Assert.All(entries, e => Assert.Matches(@"^\d+年\d+月　", e));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_scripted_player_reports_its_side_each_year_and_runs_of_seeds_sum_up_what_single_runs_give()
    {
        string[] campaign = ["simulate", "--new", "3:Blue:1", "--months", "36", "--player", "attack"];
        // Three runs starting from seed 4 use seeds 4, 5 and 6; the single run below repeats the
        // middle one.
        var (code, runs, stderr) = Run([.. campaign, "--seed", "4", "--runs", "3"]);
        var (_, again, _) = Run([.. campaign, "--seed", "4", "--runs", "3"]);
        var (single, alone, _) = Run([.. campaign, "--seed", "5"]);

        Assert.True(code == 0, $"exit {code}\n{runs}\n{stderr}");
        Assert.Equal(runs, again);
        var lines = runs.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line is skipped, then the first seven characters of the next three are
        // compared, just the length of "seed 4:". A seed of two digits would need a longer slice.
        Assert.Equal(["seed 4:", "seed 5:", "seed 6:"], lines.Skip(1).Take(3).Select(l => l[..7]));
        Assert.StartsWith("summary: ", lines[^1]);
        Assert.Equal(0, single);
        // The run of seed 5 says what the single run of seed 5 says.
        var final = alone.Split('\n').Single(l => l.Contains("months played"));
        // The single run's output is parsed into the same kind of result, so its Line must turn up
        // word for word among the lines of the three runs.
        var outcome = SimulateRuns.Parse(5, 0, alone, "");
        Assert.Contains(outcome.Line, lines);
        Assert.Contains(outcome.Outcome, final);
        Assert.Contains(alone.Split('\n'), l => l.StartsWith("player month   12  Blue: cities ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_summary_counts_outcomes_and_gives_the_median_month()
    {
        SimulateRuns.RunResult R(string outcome, int months) => new(0, outcome, months, 0, "");
        // With an even count the median is the mean of the middle two: 20, 30, 40, 60 give 35, and
        // the wins 20 and 30 give 25.
        Assert.Equal("summary: won 2, lost 1, going on 1; median months 35 (won 25, lost 40)",
            SimulateRuns.Summary([R("won", 20), R("lost", 40), R("won", 30), R("going on", 60)]));
        // Unsorted input with an odd count: 9, 2, 47 sort to 2, 9, 47, so the median is 9. With no
        // wins there is no median, and a dash is printed.
        Assert.Equal("summary: won 0, lost 3, going on 0; median months 9 (won -, lost 9)",
            SimulateRuns.Summary([R("lost", 9), R("lost", 2), R("lost", 47)]));
    }

    static (int Code, string Stdout, string Stderr) Run(string[] args) =>
        GameCommand.Run(args, Path.Combine(Path.GetTempPath(), "sanguo-simulate-never-" + Guid.NewGuid().ToString("N")));
}
