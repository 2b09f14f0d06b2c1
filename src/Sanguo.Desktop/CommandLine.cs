using System.Globalization;

namespace Sanguo.Desktop;

/// <summary>The commands of the `sanguo` executable, parsed from its arguments.</summary>
internal abstract record CommandLine
{
    internal sealed record Version : CommandLine;
    internal sealed record Help(string? Error) : CommandLine;
    /// <summary>Play, or with <see cref="ScreenshotFile"/> take a screenshot after <see cref="Frames"/> drawn frames and quit.</summary>
    /// <summary><see cref="NewCampaign"/> ("SCENARIO:COLOUR:DIFFICULTY", e.g. "3:Red:3") first creates a fresh campaign
    /// in a throw-away data folder, lets <see cref="Months"/> game months pass on the map, and with
    /// <see cref="BattleKind"/> ("GongCheng", "ShouCheng", "ZaoYu") stores a pending battle of that kind.</summary>
    internal sealed record Play(string? Scene, int? Seed, string? ScreenshotFile, int Frames, bool Windowed,
        string? NewCampaign = null, int Months = 0, string? BattleKind = null, int RoundTrips = 0) : CommandLine;
    /// <summary>A whole campaign headless on the map scene and rules: `sanguo simulate --new 3:Red:3 --months M --seed S
    /// [--play-on]`; with <see cref="PlayOn"/> the computer factions go on after the player's campaign has ended.</summary>
    internal sealed record Simulate(string NewCampaign, int Months, int Seed, bool PlayOn = false) : CommandLine;
    /// <summary>One battle headless, AI against AI: `sanguo battle --seed S [--kind K] [--scenario N]`.</summary>
    internal sealed record Battle(int Seed, string Kind, int Scenario) : CommandLine;
    /// <summary>Art tools: one contact sheet of every generated asset, or every asset as files under a folder.</summary>
    internal sealed record Assets(string? SheetFile, string? ExportDirectory, string? BattleSheetFile = null,
        string? PackageFilesDirectory = null) : CommandLine;

    internal static CommandLine Parse(string[] args)
    {
        if (args.Length > 0 && args[0] == "assets") return ParseAssets(args);
        string? scene = null, output = null, newCampaign = null, battleKind = null; int? seed = null;
        var frames = 30; var months = 0; var scenario = 1; var screenshot = false; var playOn = false; var roundTrips = 0;
        var verb = args.Length > 0 && args[0] is "simulate" or "battle" ? args[0] : null;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--version" or "-v": return new Version();
                    case "--help" or "-h": return new Help(null);
                    case "screenshot" when i == 0: screenshot = true; break;
                    case "play" or "simulate" or "battle" when i == 0: break;
                    case "--new": newCampaign = Next(); break;
                    case "--play-on" when verb == "simulate": playOn = true; break;
                    // For measuring memory only, on a throw-away campaign (see RoundTrips).
                    case "--round-trips" when verb == null: roundTrips = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--months": months = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--battle" or "--kind": battleKind = Next(); break;
                    case "--scenario": scenario = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--scene": scene = Next(); break;
                    case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--out": output = Next(); break;
                    case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    default: return new Help($"unknown argument: {args[i]}");
                }
            }
            catch (FormatException e) { return new Help(e.Message); }
        }
        if (months < 0) return new Help("--months must not be negative");
        if (battleKind is not (null or "GongCheng" or "ShouCheng" or "ZaoYu"))
            return new Help("--battle/--kind is one of GongCheng, ShouCheng, ZaoYu");
        if (verb == "simulate")
            return newCampaign == null ? new Help("simulate needs --new SCENARIO:COLOUR:DIFFICULTY")
                : new Simulate(newCampaign, months, seed ?? 1, playOn);
        if (verb == "battle") return new Battle(seed ?? 1, battleKind ?? "GongCheng", scenario);
        if (screenshot && output == null) return new Help("screenshot needs --out FILE.png");
        if (frames < 1) return new Help("--frames must be at least 1");
        if (roundTrips != 0 && (roundTrips < 0 || newCampaign == null || screenshot))
            return new Help("--round-trips N wants --new SCENARIO:COLOUR:DIFFICULTY and no screenshot");
        return new Play(scene, seed, screenshot ? output : null, frames, true, newCampaign, months, battleKind, roundTrips);
    }

    static CommandLine ParseAssets(string[] args)
    {
        string? sheet = null, export = null, battle = null, packageFiles = null;
        for (var i = 1; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--sheet" when value != null: sheet = value; i++; break;
                case "--export" when value != null: export = value; i++; break;
                case "--battle-sheet" when value != null: battle = value; i++; break;
                case "--package-files" when value != null: packageFiles = value; i++; break;
                case "--sheet" or "--export" or "--battle-sheet" or "--package-files": return new Help($"{args[i]} needs a value");
                default: return new Help($"unknown argument: {args[i]}");
            }
        }
        return sheet == null && export == null && battle == null && packageFiles == null
            ? new Help("assets needs --sheet FILE.png, --battle-sheet FILE.png, --export DIR or --package-files DIR")
            : new Assets(sheet, export, battle, packageFiles);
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
    internal static int Run(string? error)
    {
        if (error != null) Console.Error.WriteLine($"sanguo: {error}");
        Console.Error.WriteLine("""
            usage: sanguo [--scene NAME] [--seed N]            play the game
                   sanguo screenshot --scene NAME --frames N --out FILE.png [--seed N]
                   sanguo assets --sheet FILE.png             one contact sheet of every generated image and animation
                   sanguo assets --battle-sheet FILE.png      every unit kind in every colour on the battle field at screen size
                   sanguo assets --export DIR                 every asset as a file (PNG, WAV, animation atlas) under DIR
                   sanguo assets --package-files DIR          what the player packages carry: the icon (PNG 48/128/256, .ico,
                                                              .icns) and the missing-font notice, under DIR
                   sanguo --version
            settings: SANGUO_FONT (a CJK font file, optionally FILE:INDEX for a collection), SANGUO_CONTENT (content folder)
            """);
        return error == null ? 0 : 2;
    }
}
