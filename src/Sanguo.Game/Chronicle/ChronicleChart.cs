using System.Globalization;
using Sanguo.Art.Charts;
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game.Chronicle;

/// <summary>
/// The campaign's chronicle as a territory chart: the city counts of every start and month entry, one line per
/// faction in its display colour and Chinese name (the player's emphasised), the player's battles and every
/// faction's end marked on the time axis. Drawn by the game's art; the same picture on the end panels, in the
/// 战史 panel and from `sanguo simulate --chart`.
/// </summary>
public static class ChronicleChart
{
    public const int Width = 1320, Height = 600;
    public const string Title = "城池消长", ValueLabel = "城池", Won = "我军胜", Lost = "我军败", Eliminated = "势力灭亡";
    public const string EmptyText = "战役刚刚开始，尚无可记之月";

    public static IEnumerable<string> Texts => [Title, ValueLabel, Won, Lost, Eliminated, EmptyText, "（我方）", "年"];

    /// <summary>The chart's data from <paramref name="entries"/> (oldest first) for the player <paramref name="player"/>;
    /// <paramref name="now"/> (a territory text) ends it where the campaign stands when something happened since
    /// the last month's end.</summary>
    public static ChartData From(IReadOnlyList<ChronicleEntry> entries, string player, string? now = null)
    {
        var months = new List<Dictionary<string, int>>();
        var dates = new List<string>();
        var marks = new List<ChartMark>();
        foreach (var e in entries)
        {
            if (e.kind is ChronicleKinds.Start or ChronicleKinds.Month && e.territory.Length > 0)
            {
                months.Add(Parse(e.territory));
                dates.Add(e.date);
            }
            else if (ChronicleKinds.IsMajor(e))
            {
                // Between the month it happened in and the next one.
                var at = months.Count == 0 ? 0 : months.Count - 0.5f;
                marks.Add(new ChartMark(at, e.kind == ChronicleKinds.Eliminated ? ChartMarkKind.Eliminated
                    : e.won ? ChartMarkKind.Won : ChartMarkKind.Lost, Display(e.yanse)));
            }
        }
        if (now is { Length: > 0 } && months.Count > 0 && entries[^1].kind != ChronicleKinds.Month)
        {
            months.Add(Parse(now));
            dates.Add(entries[^1].date);
        }
        var colours = new List<string>();
        foreach (var m in months)
            foreach (var y in m.Keys)
                if (y != CLConfig.grey && !colours.Contains(y)) colours.Add(y);
        var series = colours
            .Select(y => new ChartSeries(Name(y, player), Display(y), months.Select(m => m.GetValueOrDefault(y)).ToList(), y == player))
            .OrderByDescending(s => s.Emphasised).ThenByDescending(s => s.Values.Count > 0 ? s.Values[^1] : 0)
            .ToList();
        // Room above the highest line, in whole fives, so a campaign of small factions still fills the chart.
        var highest = series.Count == 0 ? 0 : series.Max(s => s.Values.Count == 0 ? 0 : s.Values.Max());
        var max = Math.Max(10, (highest + 4) / 5 * 5 + (highest % 5 == 0 ? 5 : 0));
        var count = months.Count;
        marks.RemoveAll(m => m.Month > count - 1);
        return new ChartData(Title, count, max, series, marks, Ticks(dates), ValueLabel, (Won, Lost, Eliminated), EmptyText);
    }

    /// <summary>The chart of the current campaign as an engine picture.</summary>
    public static Image DrawCurrent() =>
        TerritoryChart.Draw(From(CampaignChronicle.Entries(), CLCommMethod.GetCurrentYansSe(), ChronicleRecord.Territory()), Width, Height);

    static string Name(string yanse, string player) =>
        CLConfig.GetChineseColorByYanSe(yanse) + "势力" + (yanse == player ? "（我方）" : "");

    static Color Display(string yanse) => yanse.Length == 0
        ? new Color(0.3f, 0.25f, 0.2f)
        : CLGameMainMapSceneManager.ToColor(CLConfig.GetColorRGBByYanSe(yanse));

    static Dictionary<string, int> Parse(string territory)
    {
        var d = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var part in territory.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = part.IndexOf(':');
            if (colon > 0 && int.TryParse(part.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                d[part[..colon]] = n;
        }
        return d;
    }

    /// <summary>A tick at every new year ("198年"), and at the first month.</summary>
    static List<ChartTick> Ticks(List<string> dates)
    {
        var ticks = new List<ChartTick>();
        for (var i = 0; i < dates.Count; i++)
        {
            var nian = dates[i].IndexOf('年');
            if (nian <= 0) continue;
            var isNewYear = dates[i].AsSpan(nian + 1).StartsWith("1月");
            if (i == 0 || isNewYear) ticks.Add(new ChartTick(i, dates[i][..(nian + 1)]));
        }
        return ticks;
    }
}
