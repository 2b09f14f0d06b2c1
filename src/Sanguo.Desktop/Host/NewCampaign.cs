using Sanguo.Game;

namespace Sanguo.Desktop;

/// <summary>`--new SCENARIO:COLOUR:DIFFICULTY [--months M]`: the window opens on a fresh campaign of its own, in a
/// throw-away data folder, after M months played headless on the map.</summary>
internal static class NewCampaign
{
    internal static FreshCampaign? Open(CommandLine.Play options, Action<string> log)
    {
        if (options.NewCampaign is not { } choice) return null;
        FreshCampaign? fresh = null;
        try
        {
            fresh = FreshCampaign.Create(choice, options.Seed ?? 1);
            var played = FreshCampaign.RunMonths(options.Months);
            log($"fresh campaign {choice} (seed {options.Seed ?? 1}) in {fresh.Folder}, {played} months played");
            return fresh;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            fresh?.Dispose();
            log(e.Message);
            return null;
        }
    }
}
