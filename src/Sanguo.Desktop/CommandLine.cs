using System.Globalization;

namespace Sanguo.Desktop;

/// <summary>The commands of the `sanguo` executable, parsed from its arguments.</summary>
internal abstract record CommandLine
{
    internal sealed record Version : CommandLine;
    internal sealed record Help(string? Error) : CommandLine;
    /// <summary>Play, or with <see cref="ScreenshotFile"/> take a screenshot after <see cref="Frames"/> drawn frames and quit.</summary>
    internal sealed record Play(string? Scene, int? Seed, string? ScreenshotFile, int Frames, bool Windowed) : CommandLine;
    /// <summary>Art tools: one contact sheet of every generated asset, or every asset as files under a folder.</summary>
    internal sealed record Assets(string? SheetFile, string? ExportDirectory) : CommandLine;

    internal static CommandLine Parse(string[] args)
    {
        if (args.Length > 0 && args[0] == "assets") return ParseAssets(args);
        string? scene = null, output = null; int? seed = null; var frames = 30; var screenshot = false;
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
                    case "play" when i == 0: break;
                    case "--scene": scene = Next(); break;
                    case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--out": output = Next(); break;
                    case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    default: return new Help($"unknown argument: {args[i]}");
                }
            }
            catch (FormatException e) { return new Help(e.Message); }
        }
        if (screenshot && output == null) return new Help("screenshot needs --out FILE.png");
        if (frames < 1) return new Help("--frames must be at least 1");
        return new Play(scene, seed, screenshot ? output : null, frames, true);
    }

    static CommandLine ParseAssets(string[] args)
    {
        string? sheet = null, export = null;
        for (var i = 1; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--sheet" when value != null: sheet = value; i++; break;
                case "--export" when value != null: export = value; i++; break;
                case "--sheet" or "--export": return new Help($"{args[i]} needs a value");
                default: return new Help($"unknown argument: {args[i]}");
            }
        }
        return sheet == null && export == null ? new Help("assets needs --sheet FILE.png or --export DIR") : new Assets(sheet, export);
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
                   sanguo assets --export DIR                 every asset as a file (PNG, WAV, animation atlas) under DIR
                   sanguo --version
            settings: SANGUO_FONT (a CJK font file, optionally FILE:INDEX for a collection), SANGUO_CONTENT (content folder)
            """);
        return error == null ? 0 : 2;
    }
}
