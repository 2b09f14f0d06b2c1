/*
 * Checks the step from chronicle entries to chart data, and from chart data to a picture.
 * ChronicleChart.From turns the entries and the player's colour into series, marks, ticks and a
 * top value, and TerritoryChart draws the result. The tests share one small campaign whose
 * expected numbers can be counted by hand from its territory strings.
 */
using Sanguo.Art.Charts;
using Sanguo.Core.Chronicle;
using Sanguo.Game.Chronicle;

namespace Sanguo.Game.Tests.Chronicle;

/// <summary>How a chronicle becomes the territory chart: months from the start and month entries, one line per
/// faction with its Chinese name, the player's emphasised, his battles and every faction's end marked.</summary>
public sealed class ChronicleChartTests
{
    /// <summary>
    /// A month entry carries the whole territory as colour:count pairs; a faction that is not named
    /// holds no city.
    /// </summary>
    static ChronicleEntry Month(string date, string territory) => new() { kind = ChronicleKinds.Month, date = date, territory = territory };

    /// <summary>
    /// Three entries carry territory, the start and two months, and the others happen between them.
    /// Grey holds a city in the first two, yet gets no line in the chart. The taken city is there
    /// to show that it leaves no mark.
    /// </summary>
    static readonly ChronicleEntry[] Campaign =
    [
        new() { kind = ChronicleKinds.Start, date = "208年11月", territory = "Red:3,Blue:2,Green:1,Grey:1" },
        new() { kind = ChronicleKinds.Battle, date = "208年11月", ours = true, won = true, yanse = "Green" },
        new() { kind = ChronicleKinds.CityTaken, date = "208年11月", ours = true, yanse = "Red" },
        new() { kind = ChronicleKinds.Eliminated, date = "208年11月", yanse = "Green" },
        Month("208年12月", "Red:4,Blue:2,Grey:1"),
        new() { kind = ChronicleKinds.Battle, date = "208年12月", ours = false, yanse = "Blue" }, // not the player's: no mark
        new() { kind = ChronicleKinds.Battle, date = "208年12月", ours = true, won = false, yanse = "Blue" },
        Month("209年1月", "Red:3,Blue:4"),
    ];

    [Fact]
    public void Each_faction_is_a_line_of_its_cities_per_month_and_the_players_own_comes_first_and_emphasised()
    {
        var data = ChronicleChart.From(Campaign, "Red");
        Assert.Equal(3, data.Months);
        // Green is named only at the start, so its line runs 1,0,0 rather than stopping short.
        Assert.Equal(
            [("红色势力（我方）", true, "3,4,3"), ("蓝色势力", false, "2,2,4"), ("绿色势力", false, "1,0,0")],
            data.Series.Select(s => (s.Name, s.Emphasised, string.Join(",", s.Values))));
        // An event sits halfway between the territory entries around it: those after the start and
        // before the first month get 0.5, the next ones 1.5.
        Assert.Equal(
            [(0.5f, ChartMarkKind.Won), (0.5f, ChartMarkKind.Eliminated), (1.5f, ChartMarkKind.Lost)],
            data.Marks.Select(m => (m.Month, m.Kind)));
        // A tick appears where the year changes, so the second point, still in 208, has none.
        Assert.Equal([(0, "208年"), (2, "209年")], data.Ticks.Select(t => (t.Month, t.Label)));
        // The largest count is 4, so the top of the scale is not simply the highest value.
        Assert.Equal(10, data.MaxValue);
    }

    [Fact]
    public void What_happened_since_the_last_month_ends_the_chart_where_the_campaign_stands()
    {
        // Append builds a new sequence, so the campaign shared by the tests stays as it is.
        var since = Campaign.Append(new ChronicleEntry { kind = ChronicleKinds.Eliminated, date = "209年1月", ours = true, yanse = "Red" }).ToList();
        var data = ChronicleChart.From(since, "Red", now: "Blue:7");
        Assert.Equal(4, data.Months);
        // The present territory becomes a fourth point because an event follows the last month. It
        // names only Blue, so Red ends at 0.
        Assert.Equal("3,4,3,0", string.Join(",", data.Series[0].Values));
        // The last month is point 2 and the present is point 3, so the event between them is
        // marked at 2.5.
        Assert.Equal((2.5f, ChartMarkKind.Eliminated), (data.Marks[^1].Month, data.Marks[^1].Kind));
        // Nothing since the last month: the chart ends with it.
        Assert.Equal(3, ChronicleChart.From(Campaign, "Red", now: "Blue:7").Months);
    }

    [Fact]
    public void The_same_chronicle_draws_the_same_picture_and_an_empty_one_still_draws()
    {
        var data = ChronicleChart.From(Campaign, "Red");
        var a = TerritoryChart.DrawPng(data, ChronicleChart.Width, ChronicleChart.Height);
        Assert.Equal(a, TerritoryChart.DrawPng(data, ChronicleChart.Width, ChronicleChart.Height));
        // Keeps the equality check honest: a drawing that ignored its data would also repeat
        // itself, but it could not change with the player's colour.
        Assert.NotEqual(a, TerritoryChart.DrawPng(ChronicleChart.From(Campaign, "Blue"), ChronicleChart.Width, ChronicleChart.Height));
        // No entries means no months and no series to scale by, and the picture must still come
        // out at the requested size.
        var empty = TerritoryChart.Draw(ChronicleChart.From([], "Red"), 400, 200);
        Assert.Equal((400, 200), (empty.Width, empty.Height));
    }
}
