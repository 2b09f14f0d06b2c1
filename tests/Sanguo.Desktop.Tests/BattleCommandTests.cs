/*
 * Runs the battle command inside the test process and checks the text it prints, line by line, so
 * the order and wording of the output are part of what is tested. Run gives each call a data
 * folder path not used before and returns the exit code, standard output and standard error. One
 * test goes past the command and hands made-up results straight to BattleRuns.Summary.
 */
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
        // The second call gets another data folder, so equal output shows that the folder does not
        // leak into it.
        var (code2, stdout2, _) = Run(args);
        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Equal(0, code2);
        Assert.Equal(stdout, stdout2);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"battle {kind} seed 6 scenario {scenario}", lines[0]);
        Assert.StartsWith("sides: ", lines[1]);
        Assert.Matches(@"^预计战力: left \d+, right \d+$", lines[2]);
        Assert.Contains(lines[3], new[] { "outcome: left wins", "outcome: right wins" });
        Assert.StartsWith("duration: ", lines[4]);
        var generals = lines.Where(l => l.StartsWith("  left ", StringComparison.Ordinal) || l.StartsWith("  right", StringComparison.Ordinal)).ToList();
        Assert.Contains(generals, l => l.StartsWith("  left ", StringComparison.Ordinal));
        Assert.Contains(generals, l => l.StartsWith("  right", StringComparison.Ordinal));
        // Wall-clock figures and the data folder go to standard error only.
        Assert.Contains("x real time", stderr);
        Assert.DoesNotContain("/tmp", stdout);
    }

    [Fact]
    public void Each_kind_is_its_own_battle_an_army_against_a_garrison_behind_its_walls_or_two_armies_in_the_field()
    {
        string Sides(string kind, params string[] more)
        {
            var (code, stdout, stderr) = Run(["battle", "--seed", "2", "--kind", kind, "--from", "成都", "--to", "汉中", .. more]);
            Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
            return stdout.Split('\n')[1];
        }

        Assert.Equal("sides: left an army from 成都 (Zi) attacks the garrison of 汉中 (Cheng), walls 10", Sides("GongCheng"));
        Assert.Equal("sides: left the garrison of 成都 (Zi), walls 95, against an army from 汉中 (Cheng)", Sides("ShouCheng", "--walls", "95"));
        // A battle in the field has no walls, so the 95 passed here must not show in the line.
        Assert.Equal("sides: left an army from 成都 (Zi) meets an army from 汉中 (Cheng) in the field (no walls)", Sides("ZaoYu", "--walls", "95"));
    }

    [Fact]
    public void Runs_of_seeds_print_a_line_each_and_a_summary()
    {
        var (code, stdout, stderr) = Run(["battle", "--seed", "3", "--kind", "ZaoYu", "--runs", "3"]);
        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three runs from seed 3 use seeds 3, 4 and 5. The first line is the heading, and seven
        // characters are just "seed 3:".
        Assert.Equal(["seed 3:", "seed 4:", "seed 5:"], lines.Skip(1).Take(3).Select(l => l[..7]));
        Assert.Matches(@"^summary: left won \d, right won \d; median duration [0-9.]+ s; the higher 预计战力 won \d of \d", lines[^1]);
    }

    [Fact]
    public void The_summary_counts_the_wins_the_median_length_and_how_often_the_stronger_side_won()
    {
        BattleRuns.BattleResult R(string winner, double seconds, int left, int right) => new(0, winner, seconds, left, right, 0, "");
        // Durations 10, 30 and 50 have the median 30. The higher side won only the second battle;
        // the third is even, so it counts as a win for left but stays out of the "1 of 2".
        Assert.Equal("summary: left won 2, right won 1; median duration 30.00 s; the higher 预计战力 won 1 of 2 (1 even)",
            BattleRuns.Summary([R("left", 30, 100, 200), R("right", 10, 100, 200), R("left", 50, 150, 150)]));
        // An empty winner marks a battle not played: its 0 seconds do not pull the median below
        // 12, and its equal strengths are not counted as even.
        Assert.Equal("summary: left won 0, right won 1, not played 1; median duration 12.00 s; the higher 预计战力 won 0 of 1",
            BattleRuns.Summary([R("right", 12, 300, 200), R("", 0, 0, 0)]));
    }

    static (int Code, string Stdout, string Stderr) Run(string[] args) =>
        GameCommand.Run(args, Path.Combine(Path.GetTempPath(), "sanguo-battle-never-" + Guid.NewGuid().ToString("N")));
}
