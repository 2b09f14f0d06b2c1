using Sanguo.Desktop.Arguments;

namespace Sanguo.Desktop;

/// <summary>The commands of the `sanguo` executable, parsed from its arguments.</summary>
internal abstract record CommandLine
{
    internal sealed record Version : CommandLine;
    /// <summary>The usage text, or with <see cref="Error"/> only that one line (exit code 2).</summary>
    internal sealed record Help(string? Error) : CommandLine;
    /// <summary>Play, or with <see cref="ScreenshotFile"/> take a screenshot after <see cref="Frames"/> drawn frames and quit.</summary>
    /// <summary><see cref="NewCampaign"/> ("SCENARIO:COLOUR:DIFFICULTY", e.g. "3:Red:3") first creates a fresh campaign
    /// in a throw-away data folder, lets <see cref="Months"/> game months pass on the map, and with
    /// <see cref="BattleKind"/> ("GongCheng", "ShouCheng", "ZaoYu") stores a pending battle of that kind.</summary>
    internal sealed record Play(string? Scene, int? Seed, string? ScreenshotFile, int Frames, bool Windowed,
        string? NewCampaign = null, int Months = 0, string? BattleKind = null, int RoundTrips = 0) : CommandLine;
    /// <summary>A whole campaign headless on the map scene and rules: `sanguo simulate --new 3:Red:3 --months M --seed S
    /// [--play-on]`; with <see cref="PlayOn"/> the computer factions go on after the player's campaign has ended.
    /// <see cref="Player"/> plays the player's side (passive, defend, attack, builder), attacking at
    /// <see cref="Margin"/> times the defender's strength; <see cref="Battles"/> settles its battles by the auto rules
    /// or plays them on the battle scene; <see cref="Runs"/> plays the seeds Seed … Seed + Runs − 1.</summary>
    internal sealed record Simulate(string NewCampaign, int Months, int Seed, bool PlayOn = false, bool EveryFrame = false,
        string Player = "passive", double Margin = 1.5, string Battles = "auto", int Runs = 1, string? ChartFile = null,
        bool Chronicle = false) : CommandLine;
    /// <summary>One battle headless, AI against AI: `sanguo battle --seed S [--kind K] [--scenario N]`.
    /// <see cref="From"/> and <see cref="To"/> take the two sides from those cities' garrisons, <see cref="Walls"/> sets
    /// the defender's walls, <see cref="Runs"/> plays the seeds Seed … Seed + Runs − 1 and sums them up.</summary>
    internal sealed record Battle(int Seed, string Kind, int Scenario, string? From = null, string? To = null, int? Walls = null, int Runs = 1) : CommandLine;
    /// <summary>Art tools: one contact sheet of every generated asset, or every asset as files under a folder.</summary>
    internal sealed record Assets(string? SheetFile, string? ExportDirectory, string? BattleSheetFile = null,
        string? PackageFilesDirectory = null) : CommandLine;

    internal static CommandLine Parse(string[] args)
    {
        if (args.Any(a => a is "--version" or "-v")) return new Version();
        if (args.Any(a => a is "--help" or "-h")) return new Help(null);
        try
        {
            var verb = args.Length > 0 && !args[0].StartsWith('-') ? args[0] : "play";
            var rest = verb == "play" && (args.Length == 0 || args[0] != "play") ? args : args[1..];
            return verb switch
            {
                "play" => ToPlay(OptionParser.Parse("sanguo", rest, CommandOptions.PlayOptions), screenshot: false),
                "screenshot" => ToPlay(OptionParser.Parse("sanguo screenshot", rest, CommandOptions.ScreenshotOptions), screenshot: true),
                "simulate" => ToSimulate(OptionParser.Parse("sanguo simulate", rest, CommandOptions.SimulateOptions)),
                "battle" => ToBattle(OptionParser.Parse("sanguo battle", rest, CommandOptions.BattleOptions)),
                "assets" => ToAssets(OptionParser.Parse("sanguo assets", rest, CommandOptions.AssetsOptions)),
                _ => throw OptionParser.Refuse("sanguo", $"unknown command \"{verb}\"; the commands are play, screenshot, simulate, battle, assets"),
            };
        }
        catch (CommandLineException e) { return new Help(e.Message); }
    }

    static Play ToPlay(ParsedOptions o, bool screenshot)
    {
        var campaign = o.Text("--new");
        if (campaign == null && o.Has("--months")) throw o.Refuse("--months needs --new SCENARIO:COLOUR:DIFFICULTY");
        var roundTrips = o.Int("--round-trips", 0);
        if (roundTrips > 0 && campaign == null) throw o.Refuse("--round-trips needs --new SCENARIO:COLOUR:DIFFICULTY");
        string? file = null;
        if (screenshot) file = o.Text("--out") ?? throw o.Refuse("--out is required: FILE.png");
        return new Play(o.Text("--scene"), o.IntOrNull("--seed"), file, o.Int("--frames", 30), true, campaign,
            o.Int("--months", 0), o.Text("--battle"), roundTrips);
    }

    static Simulate ToSimulate(ParsedOptions o)
    {
        // One campaign has one chronicle: several runs would write over each other.
        if (o.Int("--runs", 1) > 1 && (o.Has("--chart") || o.Has("--chronicle")))
            throw o.Refuse("--chart and --chronicle take one run, not --runs");
        // A run of several seeds sums up how each campaign ended, which playing on past the end would blur.
        if (o.Int("--runs", 1) > 1 && o.Has("--play-on"))
            throw o.Refuse("--play-on takes one run, not --runs");
        return ToOneSimulate(o);
    }

    static Simulate ToOneSimulate(ParsedOptions o) => new(
        o.Text("--new") ?? throw o.Refuse("--new is required: SCENARIO:COLOUR:DIFFICULTY, e.g. 3:Red:3"),
        o.Int("--months", 0), o.Int("--seed", 1), o.Flag("--play-on"), o.Flag("--every-frame"),
        o.Text("--player") ?? "passive", o.Decimal("--margin", 1.5), o.Text("--battles") ?? "auto", o.Int("--runs", 1),
        o.Text("--chart"), o.Flag("--chronicle"));

    static Battle ToBattle(ParsedOptions o)
    {
        if (o.Has("--from") != o.Has("--to")) throw o.Refuse("--from and --to go together: the two cities whose garrisons fight");
        return new(o.Int("--seed", 1), o.Text("--kind") ?? "GongCheng", o.Int("--scenario", 1), o.Text("--from"), o.Text("--to"),
            o.IntOrNull("--walls"), o.Int("--runs", 1));
    }

    static Assets ToAssets(ParsedOptions o)
    {
        if (!o.Has("--sheet") && !o.Has("--export") && !o.Has("--battle-sheet") && !o.Has("--package-files"))
            throw o.Refuse("assets needs --sheet FILE.png, --battle-sheet FILE.png, --export DIR or --package-files DIR");
        return new Assets(o.Text("--sheet"), o.Text("--export"), o.Text("--battle-sheet"), o.Text("--package-files"));
    }
}

internal static class VersionCommand
{
    internal static string Text => typeof(VersionCommand).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    internal static int Run()
    {
        Console.WriteLine($"sanguo {Text}");
        return 0;
    }
}

internal static class HelpCommand
{
    /// <summary>A mistake is told in its one line only, with exit code 2; --help prints the usage.</summary>
    internal static int Run(string? error)
    {
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        Console.Error.WriteLine("""
            usage: sanguo [--scene NAME] [--seed N]            play the game
                   sanguo screenshot --scene NAME --frames N --out FILE.png [--seed N]
                   sanguo simulate --new SCENARIO:COLOUR:DIFFICULTY --months M [--seed N] [--play-on] [--every-frame]
                          [--player passive|defend|attack|builder] [--margin X] [--battles auto|tactical] [--runs N]
                          [--chart FILE.png] [--chronicle]   the campaign's territory chart; its chronicle as text
                   sanguo battle [--seed N] [--kind GongCheng|ShouCheng|ZaoYu] [--scenario N] [--from CITY --to CITY]
                          [--walls N] [--runs N]
                   sanguo assets --sheet FILE.png             one contact sheet of every generated image and animation
                   sanguo assets --battle-sheet FILE.png      every unit kind in every colour on the battle field at screen size
                   sanguo assets --export DIR                 every asset as a file (PNG, WAV, animation atlas) under DIR
                   sanguo assets --package-files DIR          what the player packages carry: the icon (PNG 48/128/256, .ico,
                                                              .icns) and the missing-font notice, under DIR
                   sanguo --version
            settings: SANGUO_FONT (a CJK font file, optionally FILE:INDEX for a collection), SANGUO_CONTENT (content folder)
            """);
        return 0;
    }
}
