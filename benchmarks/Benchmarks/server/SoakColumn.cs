using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Backgammon.Benchmarks.Server;

/// <summary>A column of the soak's figures in the summary table.</summary>
internal sealed class SoakColumn(string name, Func<SoakFigures, string> value) : IColumn
{
    public static readonly IColumn[] All =
    [
        new SoakColumn("Idle RSS", static f => SoakFigures.Megabytes(f.IdleBytes)),
        new SoakColumn("Peak RSS", static f => SoakFigures.Megabytes(f.PeakBytes)),
        new SoakColumn("After RSS", static f => SoakFigures.Megabytes(f.AfterBytes)),
        new SoakColumn("After/Idle", static f => f.AfterToIdle.ToString("F2", CultureInfo.InvariantCulture)),
        new SoakColumn("Log lines", static f => f.LogLines.ToString(CultureInfo.InvariantCulture)),
        new SoakColumn("Serving after", static f => f.Healthy ? "yes" : "no"),
    ];

    public string Id => nameof(SoakColumn) + "." + name;

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => false;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "The standalone server's figures around the storm";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => SoakFigures.Latest is { } figures ? value(figures) : "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
