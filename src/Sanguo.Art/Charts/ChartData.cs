using Sanguo.Engine;

namespace Sanguo.Art.Charts;

/// <summary>One line of the chart: a name, its colour and a value per month (index 0 = the first month).</summary>
public sealed record ChartSeries(string Name, Color Colour, IReadOnlyList<int> Values, bool Emphasised);

public enum ChartMarkKind { Won, Lost, Eliminated }

/// <summary>A moment marked on the time axis, at a month position (fractions fall between two months).</summary>
public sealed record ChartMark(float Month, ChartMarkKind Kind, Color Colour);

/// <summary>A label on the time axis at a month.</summary>
public sealed record ChartTick(int Month, string Label);

/// <summary>Everything a territory chart shows; <see cref="Legend"/> names the three kinds of marks.</summary>
public sealed record ChartData(
    string Title,
    int Months,
    int MaxValue,
    IReadOnlyList<ChartSeries> Series,
    IReadOnlyList<ChartMark> Marks,
    IReadOnlyList<ChartTick> Ticks,
    string ValueLabel,
    (string Won, string Lost, string Eliminated) Legend,
    string EmptyText);
