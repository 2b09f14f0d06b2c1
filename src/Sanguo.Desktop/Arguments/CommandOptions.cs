using System.Globalization;
using Sanguo.Core.CLCommon;
using Sanguo.Game;

namespace Sanguo.Desktop.Arguments;

/// <summary>
/// Each command's options, one row each: a command takes these and no others, and a value outside a row's range
/// is refused with that row's one line. A new option is a new row here and a field of its command's record.
/// </summary>
internal static class CommandOptions
{
    /// <summary>More months than anyone plays (a thousand years), and few enough that no count overflows.</summary>
    const int MostMonths = 12_000;
    const int MostFrames = 1_000_000;

    static readonly Option Seed = Option.Number("--seed", int.MinValue, int.MaxValue);
    static readonly Option Months = Option.Number("--months", 0, MostMonths);
    static readonly Option New = Option.Text("--new", "SCENARIO:COLOUR:DIFFICULTY, e.g. 3:Red:3", WrongCampaignChoice);
    static readonly Option Scene = Option.Text("--scene", "the name of a scene", KnownScenes.WrongName);
    static readonly Option BattleKind = Option.OneOf("--battle", "GongCheng", "ShouCheng", "ZaoYu");

    /// <summary>Each command's options; a command takes these and no others.</summary>
    internal static readonly Option[] PlayOptions =
    [
        Scene, Seed, New, Months, BattleKind,
        // For measuring memory only, on a throw-away campaign (see RoundTrips).
        Option.Number("--round-trips", 0, 100_000),
    ];

    internal static readonly Option[] ScreenshotOptions =
    [
        Scene, Seed, New, Months, BattleKind,
        Option.Number("--frames", 1, MostFrames),
        Option.Text("--out", "FILE.png"),
    ];

    /// <summary>Seeds in one call: enough for any table, few enough to finish.</summary>
    const int MostRuns = 10_000;

    internal static readonly Option[] SimulateOptions =
    [
        New, Months, Seed, Option.Flag("--play-on"),
        // Steps every frame instead of passing over the quiet ones: the same campaign, slower (to check that).
        Option.Flag("--every-frame"),
        Option.OneOf("--player", "passive", "defend", "attack", "builder"),
        Option.Decimal("--margin", 0.1, 100),
        Option.OneOf("--battles", "auto", "tactical"),
        Option.Number("--runs", 1, MostRuns),
        // The campaign's chronicle: as a territory chart, and as text on standard output.
        Option.Text("--chart", "FILE.png"), Option.Flag("--chronicle"),
    ];

    internal static readonly Option[] BattleOptions =
    [
        Seed,
        Option.OneOf("--kind", "GongCheng", "ShouCheng", "ZaoYu"),
        Option.Number("--scenario", 1, int.MaxValue, WrongScenario),
        Option.Text("--from", "a city's name, e.g. 成都", WrongCity),
        Option.Text("--to", "a city's name, e.g. 汉中", WrongCity),
        Option.Number("--walls", 0, 99),
        Option.Number("--runs", 1, MostRuns),
    ];

    internal static readonly Option[] AssetsOptions =
    [
        Option.Text("--sheet", "FILE.png"), Option.Text("--export", "DIR"), Option.Text("--battle-sheet", "FILE.png"),
        Option.Text("--package-files", "DIR"),
    ];

    static string? WrongCampaignChoice(string text)
    {
        try
        {
            FreshCampaignChoice.Parse(text);
            return null;
        }
        catch (FormatException e) { return e.Message; }
    }

    static string? WrongCity(string text) =>
        CLConfig.GetCityListByName(CLConfig.CLMapList[0].citylist).Any(c => c.mingcheng == text) ? null : $"no city is called \"{text}\"";

    // A scenario by its place in the list (1 … 3), or by its stored id.
    static string? WrongScenario(string text)
    {
        var maps = CLConfig.CLMapList;
        var n = long.Parse(text, CultureInfo.InvariantCulture);
        return n <= maps.Count || maps.Any(m => m.id == n) ? null : $"there are scenarios 1 to {maps.Count}";
    }
}
