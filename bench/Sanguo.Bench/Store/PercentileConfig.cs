using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Sanguo.Bench.Store;

/// <summary>Median, p95 and the worst iteration next to the mean, since stalls matter more than averages.</summary>
public sealed class PercentileConfig : ManualConfig
{
    public PercentileConfig() => AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max);
}
