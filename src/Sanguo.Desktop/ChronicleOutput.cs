using Sanguo.Art.Charts;
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Desktop.Fonts;
using Sanguo.Game.Chronicle;

namespace Sanguo.Desktop;

/// <summary>`simulate --chronicle` and `--chart FILE.png`: the simulated campaign's chronicle, one line per entry
/// on standard output, and its territory chart as the game draws it.</summary>
internal static class ChronicleOutput
{
    /// <summary>False when the chart could not be written (said on standard error).</summary>
    public static bool Write(CommandLine.Simulate command, TextWriter output)
    {
        var entries = CampaignChronicle.Entries();
        if (command.Chronicle)
        {
            output.WriteLine($"chronicle: {entries.Count} entries");
            foreach (var e in entries) output.WriteLine(e.Line);
        }
        if (command.ChartFile is not { } file) return true;
        if (FontLocator.Cjk() is { } face) ChartFont.Use(face.Path, face.Index);
        var png = TerritoryChart.DrawPng(ChronicleChart.From(entries, CLCommMethod.GetCurrentYansSe(), ChronicleRecord.Territory()), ChronicleChart.Width, ChronicleChart.Height);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(file, png);
            Console.Error.WriteLine($"sanguo: chart of {entries.Count} chronicle entries written to {file}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sanguo: cannot write the chart to {file}: {e.Message}");
            return false;
        }
    }
}
