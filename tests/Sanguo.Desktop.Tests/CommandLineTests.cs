/*
 * Checks how the command line refuses bad input. Rows with exit code 2 hold arguments that are
 * wrong in themselves, and rows with code 1 hold an --out path that cannot be written. For each
 * row the test makes a folder, fills its path into the arguments, calls GameCommand.Run through
 * the helper, then checks both output streams, the exit code and what is left in the folder.
 */
namespace Sanguo.Desktop.Tests;

/// <summary>Every command-line mistake, run as the player would run it: the exit code and the one line on
/// standard error that names the option, the value and what is allowed. {dir} is a fresh folder.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The expected text is compared as a prefix, so the /proc row can stop at "cannot be written:
    /// " and leave the reason after it open. The strings after it are collected into args.
    /// 99999999999 is above 2147483647, the largest int, and must still get the ordinary range
    /// message instead of an overflow error.
    /// </summary>
    [Theory]
    [InlineData(2, "sanguo: --months \"99999999999\": allowed is a whole number from 0 to 12000", "--new", "1:Red:1", "--months", "99999999999")]
    [InlineData(2, "sanguo: --seed \"99999999999\": allowed is a whole number from -2147483648 to 2147483647", "--seed", "99999999999")]
    [InlineData(2, "sanguo screenshot: --frames \"99999999999\": allowed is a whole number from 1 to 1000000", "screenshot", "--frames", "99999999999", "--out", "{dir}/a.png")]
    [InlineData(2, "sanguo simulate: --months \"-1\": allowed is a whole number from 0 to 12000", "simulate", "--new", "1:Red:1", "--months", "-1")]
    [InlineData(2, "sanguo: --seed \"abc\": allowed is a whole number from -2147483648 to 2147483647", "--seed", "abc")]
    [InlineData(2, "sanguo simulate: --seed needs a value: a whole number from -2147483648 to 2147483647", "simulate", "--new", "1:Red:1", "--seed")]
    [InlineData(2, "sanguo simulate: unknown argument \"--frames\"; sanguo simulate takes --new, --months, --seed, --play-on", "simulate", "--new", "1:Red:1", "--frames", "3")]
    [InlineData(2, "sanguo simulate: --months is given twice; give it once", "simulate", "--new", "1:Red:1", "--months", "3", "--months", "4")]
    [InlineData(2, "sanguo simulate: --new is required: SCENARIO:COLOUR:DIFFICULTY, e.g. 3:Red:3", "simulate", "--months", "3")]
    [InlineData(2, "sanguo simulate: --new \"9:Red:1\": no scenario 9; there are 1 to 3", "simulate", "--new", "9:Red:1")]
    [InlineData(2, "sanguo simulate: --player \"clever\": allowed is one of passive, defend, attack, builder", "simulate", "--new", "1:Red:1", "--player", "clever")]
    [InlineData(2, "sanguo simulate: --battles \"manual\": allowed is one of auto, tactical", "simulate", "--new", "1:Red:1", "--battles", "manual")]
    [InlineData(2, "sanguo simulate: --runs \"0\": allowed is a whole number from 1 to 10000", "simulate", "--new", "1:Red:1", "--runs", "0")]
    [InlineData(2, "sanguo simulate: --play-on takes one run, not --runs", "simulate", "--new", "1:Red:1", "--runs", "2", "--play-on")]
    [InlineData(2, "sanguo battle: --from and --to go together: the two cities whose garrisons fight", "battle", "--from", "成都")]
    [InlineData(2, "sanguo battle: --to \"长安城\": no city is called \"长安城\"", "battle", "--from", "成都", "--to", "长安城")]
    [InlineData(2, "sanguo battle: --walls \"100\": allowed is a whole number from 0 to 99", "battle", "--walls", "100")]
    [InlineData(2, "sanguo battle: --kind \"Siege\": allowed is one of GongCheng, ShouCheng, ZaoYu", "battle", "--kind", "Siege")]
    [InlineData(2, "sanguo: --months needs --new SCENARIO:COLOUR:DIFFICULTY", "--months", "3")]
    [InlineData(2, "sanguo screenshot: --out is required: FILE.png", "screenshot", "--scene", "CLMainMenuScene")]
    [InlineData(2, "sanguo screenshot: --scene \"NoSuchScene\": no such scene; the scenes are CLBattleScene, CLBattleSetScene, CLGameMainMapScene, CLMainMenuScene, CLRecordScene, CLSelectScene, Preview/", "screenshot", "--scene", "NoSuchScene", "--out", "{dir}/a.png")]
    [InlineData(2, "sanguo: unknown command \"shot\"; the commands are play, screenshot, simulate, battle, assets", "shot")]
    [InlineData(1, "sanguo screenshot: --out \"{dir}/in-the-way/a.png\": {dir}/in-the-way is a file, not a folder", "screenshot", "--out", "{dir}/in-the-way/a.png")]
    [InlineData(1, "sanguo screenshot: --out \"{dir}/missing/a.png\": the folder {dir}/missing does not exist", "screenshot", "--out", "{dir}/missing/a.png")]
    [InlineData(1, "sanguo screenshot: --out \"/proc/a.png\": cannot be written: ", "screenshot", "--out", "/proc/a.png")]
    [InlineData(1, "sanguo screenshot: --out \"{dir}\": is a folder, not a file", "screenshot", "--out", "{dir}")]
    public void A_mistake_ends_with_its_exit_code_and_one_line(int code, string line, params string[] args)
    {
        // An absolute path, made anew for each row, so one row's leftovers cannot affect another's
        // folder check.
        var dir = Directory.CreateTempSubdirectory("sanguo-args-").FullName;
        try
        {
            // With a plain file of this name, {dir}/in-the-way/a.png has a file where its parent
            // folder should be. The other rows simply carry it along.
            File.WriteAllText(Path.Combine(dir, "in-the-way"), "a file where a folder is meant");
            // Attribute arguments must be constants, so the path can only be filled in here, and
            // again in the expected line below.
            var (exit, stdout, stderr) = Run(dir, args.Select(a => a.Replace("{dir}", dir)).ToArray());
            // Dropping empty pieces keeps the newline that ends the message from counting as a
            // second line.
            var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Comes before lines[0] is read, so empty error output fails with this message and not
            // with an index error; extra lines are printed in full.
            Assert.True(lines.Length == 1, $"not one line:\n{stderr}");
            Assert.StartsWith(line.Replace("{dir}", dir), lines[0]);
            Assert.Equal(code, exit);
            Assert.Equal("", stdout);
            // A refused command must leave nothing behind: a picture or a data folder created
            // before the mistake was noticed would show up here as a second entry.
            Assert.Equal(["in-the-way"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The data folder is named but not created, and it lies inside dir so that the caller's last
    /// check notices if the command makes it.
    /// </summary>
    static (int Code, string Stdout, string Stderr) Run(string dir, string[] args) =>
        GameCommand.Run(args, Path.Combine(dir, "data-never-made"), 60_000, withoutDisplay: true);
}
