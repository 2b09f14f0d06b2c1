/*
 * Builds a synthetic chronicle once in Setup, then times turning it into chart data, drawing that
 * data, and both in a row. The benchmarks share the entries and the prepared data and only pass
 * them on, so Setup must have run first.
 */
using BenchmarkDotNet.Attributes;
using Sanguo.Art.Charts;
using Sanguo.Core.Chronicle;
using Sanguo.Game.Chronicle;

namespace Sanguo.Bench.Game;

/// <summary>The territory chart of a 1000-month campaign of eleven factions (about 4000 chronicle entries): the
/// data taken from the chronicle, and the picture drawn (what opening 战史 or an end panel costs).</summary>
[MemoryDiagnoser]
public class ChronicleChartBench
{
    private List<ChronicleEntry> entries = null!;
    private ChartData data = null!;

    [GlobalSetup]
    public void Setup()
    {
        string[] colours = ["Red", "Blue", "Green", "Yellow", "Fen", "Qing", "Cheng", "Zi", "ShenLan", "CuiLv"];
        // The fixed seed repeats the same captures in each run, keeping figures comparable.
        var r = new Random(1);
        var held = colours.ToDictionary(c => c, _ => 4);
        held["Red"] = 5;
        entries = [new ChronicleEntry { kind = ChronicleKinds.Start, date = "197年1月", territory = Territory(held) }];
        for (var m = 1; m <= 1000; m++)
        {
            // Month 1 gives 197年2月, following the start entry's 1月; month 12 rolls over to 198年1月.
            var date = $"{197 + m / 12}年{m % 12 + 1}月";
            for (var k = 0; k < 3; k++)
            {
                var from = colours[r.Next(colours.Length)];
                var to = colours[r.Next(colours.Length)];
                // A faction gone from the map stays gone.
                if (from == to || held[from] == 0 || held[to] == 0) continue;
                // One city changes hands, so the total stays at 41 (nine fours and Red's five),
                // and the check above keeps counts from going negative.
                held[from]--;
                held[to]++;
                entries.Add(new ChronicleEntry { kind = ChronicleKinds.CityTaken, date = date, yanse = to, text = "某势力攻占某城" });
                if (held[from] == 0) entries.Add(new ChronicleEntry { kind = ChronicleKinds.Eliminated, date = date, yanse = from });
            }
            // Every fourth month has a battle, alternately lost (month 4) and won (month 8).
            if (m % 4 == 0)
                entries.Add(new ChronicleEntry { kind = ChronicleKinds.Battle, date = date, ours = true, won = m % 8 == 0, yanse = "Blue" });
            entries.Add(new ChronicleEntry { kind = ChronicleKinds.Month, date = date, ours = true, territory = Territory(held) });
        }
        // Prepared here so that Draw times the picture alone.
        data = ChronicleChart.From(entries, "Red");
    }

    /// <summary>
    /// Factions without cities are left out: Red 5 and Blue 0 give "Red:5".
    /// </summary>
    static string Territory(Dictionary<string, int> held) =>
        string.Join(",", held.Where(p => p.Value > 0).Select(p => $"{p.Key}:{p.Value}"));

    [Benchmark(Description = "chart data from a 1000-month chronicle")]
    public ChartData From() => ChronicleChart.From(entries, "Red");

    [Benchmark(Description = "chart picture of 1000 months, 1320×600")]
    public int Draw() => TerritoryChart.Draw(data, ChronicleChart.Width, ChronicleChart.Height).Width;

    [Benchmark(Description = "chart of 1000 months: data and picture")]
    public int FromAndDraw() =>
        TerritoryChart.Draw(ChronicleChart.From(entries, "Red"), ChronicleChart.Width, ChronicleChart.Height).Width;
}
