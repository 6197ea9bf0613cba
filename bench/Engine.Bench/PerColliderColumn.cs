/*
 * Adds a results column that makes runs with different collider counts comparable, by dividing
 * each case's mean time by its own count.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace NumberIsles.Engine.Bench;

/// <summary>Mean time of one step divided by the number of colliders: flat when the cost grows linearly.</summary>
public sealed class PerColliderColumn : IColumn
{
    public string Id => nameof(PerColliderColumn);
    public string ColumnName => "Per collider";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "Mean step time divided by the collider count";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The parameter name must match the benchmark's Colliders field. A case without statistics or
    /// without a positive int count shows a dash. BenchmarkDotNet keeps the mean in nanoseconds, so
    /// 250,000 for 1,000 colliders gives 250.0 ns; the style is not consulted.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var report = summary[benchmarkCase];
        var count = benchmarkCase.Parameters["Colliders"];
        if (report?.ResultStatistics == null || count is not int n || n <= 0) return "-";
        double ns = report.ResultStatistics.Mean / n;
        return $"{ns:N1} ns";
    }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
