/*
 * Plays one campaign from a seed without a window and writes a report of it. Run passes a request
 * for several runs on to SimulateRuns; for a single one it creates the campaign, keeps it alive
 * and hands it to Simulate. There the audit and the optional scripted player and battle scene
 * accompany the month loop, after which the store is reopened. The closing figures are read after
 * that reopening, so the order of audit, reopen, report and dispose matters.
 */
using System.Diagnostics;
using System.Globalization;
using Sanguo.Core.CLCommon;
using Sanguo.Core.CLCommon.Player;
using Sanguo.Game;

namespace Sanguo.Desktop;

/// <summary>
/// `sanguo simulate`: a whole campaign headless on the map scene and the rules, the player's own battles settled
/// by the auto-battle rules. Standard output depends only on the arguments (same arguments, same bytes);
/// wall-clock figures and paths go to standard error. Exit code 1 when an invariant broke.
/// </summary>
internal static class SimulateCommand
{
    /// <summary>
    /// The report's first line spells this step out as text, so a change here must be made there
    /// too.
    /// </summary>
    public const float Step = 1f / 30;

    public static int Run(CommandLine.Simulate command)
    {
        if (command.Runs > 1) return SimulateRuns.Run(command);
        FreshCampaign fresh;
        // The try covers creation alone: a bad campaign choice ends with code 2, while an
        // exception thrown during the simulation itself is not turned into that code.
        try { fresh = FreshCampaign.Create(command.NewCampaign, command.Seed); }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine($"sanguo: {e.Message}");
            return 2;
        }
        // The campaign is disposed only after Simulate returns, since its store and folder are
        // used right up to the last lines.
        using (fresh)
            return Simulate(fresh, command, Console.Out);
    }

    /// <summary>
    /// Returns 0 only when the audit lists no problem and the chronicle was written. The report
    /// goes to the given writer, but the timing line goes straight to standard error.
    /// </summary>
    internal static int Simulate(FreshCampaign fresh, CommandLine.Simulate command, TextWriter output)
    {
        var record = CLCommMethod.GetCurrentRecord()!;
        var strategy = ScriptedPlayer.Parse(command.Player);
        // Made right after the campaign, from the same seed; the passive player draws nothing, as before.
        var player = strategy == PlayerStrategy.Passive ? null : new ScriptedPlayer(strategy, command.Margin);
        output.WriteLine($"simulate: {record.mapname}, player {fresh.Choice.Colour}, difficulty {fresh.Choice.NanDu}, seed {command.Seed}, {command.Months} months at a step of 1/30 s");
        output.WriteLine(player == null
            ? "simulate: the player is passive; his own battles are settled by the auto-battle rules, as the computer's are"
            : string.Create(CultureInfo.InvariantCulture, $"simulate: the player plays {command.Player} (attacking at {command.Margin:0.##} times the defender's strength) once a month through the panels' rules"));
        // Null unless the battles option is exactly "tactical"; null then selects the auto-battle
        // wording below.
        var tactical = command.Battles == "tactical" ? new TacticalBattles() : null;
        if (player != null)
            output.WriteLine(tactical == null ? "simulate: the player's battles are settled by the auto-battle rules"
                : "simulate: the player's battles are played on the battle scene, his side by the computer's battle AI (the five ablest, the best leader commanding, the strongest other in the vanguard, the first formation); captives recruited where they yield, else released");
        if (command.PlayOn) output.WriteLine("simulate: the computer factions play on after the player's campaign has ended");
        var audit = new CampaignAudit();
        audit.Check("at the start");
        var clock = Stopwatch.StartNew();
        // Stays null unless the run reports an ending, which the closing line needs to name the
        // month.
        int? endedIn = null;
        // The callback audits at each call but prints only when the month divides by 12: months 12
        // and 24 give two lines each, month 13 none.
        var played = FreshCampaign.RunMonths(command.Months, Step, month =>
        {
            audit.Check($"month {month}");
            if (month % 12 != 0) return;
            output.WriteLine(CampaignAudit.Line(month));
            output.WriteLine(PlayerLine(month, record.yanse));
        }, command.PlayOn, fastForward: !command.EveryFrame, player, onEnded: month => endedIn = month, tactical: tactical);
        // Read before the closing audit and the reopening, so the months-per-second figure leaves
        // both out; the monthly audits are counted.
        var seconds = clock.Elapsed.TotalSeconds;
        var path = Path.Combine(fresh.Folder, Sanguo.Core.Storage.DataDirectory.SettingsFileName);
        audit.Check("at the end");
        // Comes before the problems are printed, so whatever the reopening adds to them still
        // reaches the report and the exit code.
        var reopened = audit.CheckReopen(fresh.Store, path);

        // Fetched anew, because the record taken at the top dates from before the store was
        // reopened.
        var end = CLCommMethod.GetCurrentRecord()!;
        var own = CLCommMethod.GetCityListByYanSe(end.yanse).Count;
        // Having no city is tested first, so a map held wholly by one rival counts as lost, not
        // won.
        var outcome = own == 0 ? "lost" : CLCommMethod.GetCityYanSeShuLiang() == 1 ? "won" : "going on";
        // Without play-on, an ending in month 40 reads "lost in month 40"; with it, the month
        // moves to the bracket built next.
        var when = endedIn is { } m && outcome != "going on" ? $" in month {m}" : "";
        var ended = command.PlayOn && endedIn is { } e ? $" (ended in month {e}, the others played on)" : "";
        output.WriteLine($"final: {played} months played, {end.youxishijian}, the campaign is {outcome}{(command.PlayOn ? "" : when)}{ended}");
        output.WriteLine($"final: cities {CampaignAudit.CityCounts()}");
        output.WriteLine($"final: generals {CLCommMethod.GetAllJiangLingLis().Count} ({CampaignAudit.GeneralCounts()})");
        output.WriteLine($"final: armies {CLCommMethod.GetAllChuZhengBuDuiList().Count}; silver {end.yinliang}, grain {end.liangshi}, gems {end.baoshi}");
        if (player != null)
        {
            var t = player.Tally;
            if (tactical != null) output.WriteLine($"final: {tactical.Fought} battles played on the battle scene, {tactical.GivenUp} given up after {TacticalBattles.GiveUpAfter} s (the player retreating)");
            output.WriteLine($"final: the player recruited {t.Recruited} soldiers, developed {t.Developed} times, searched {t.Searched} times ({t.GeneralsFound} generals found), scouted {t.Scouted} cities, attacked {t.Attacks} times, sent {t.Moved} armies to the border");
        }
        foreach (var p in audit.Problems) output.WriteLine("invariant broken: " + p);
        output.WriteLine(audit.Problems.Count == 0 ? "invariants: all held" : $"invariants: {audit.Problems.Count} broken");
        // Read back from the reopened file, as a resumed campaign reads it.
        var written = ChronicleOutput.Write(command, output);
        reopened.Dispose();
        // A chronicle that was not written gives 1 even when all invariants held, and the timing
        // line is skipped.
        if (!written) return 1;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sanguo: {played} months in {seconds:F2} s ({(seconds > 0 ? played / seconds : 0):F0} months/s), data folder {fresh.Folder}"));
        return audit.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>The player's side once a year: cities, generals and all troops (generals' and garrisons').</summary>
    static string PlayerLine(int month, string yanse)
    {
        var cities = CLCommMethod.GetCityListByYanSe(yanse);
        var generals = CLCommMethod.GetJiangLingListByYanSe(yanse);
        // Each count is widened before adding, because Sum over int throws once the total passes
        // 2,147,483,647.
        var troops = generals.Sum(g => (long)g.bingli) + cities.Sum(c => (long)c.bingli);
        return string.Create(CultureInfo.InvariantCulture, $"player month {month,4}  {yanse}: cities {cities.Count}, generals {generals.Count}, troops {troops}");
    }
}
