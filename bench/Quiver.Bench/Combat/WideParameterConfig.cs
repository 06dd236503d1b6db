using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;

namespace Quiver.Bench.Combat;

/// <summary>Shows a fight's whole size in the summary instead of the first twenty characters of it.</summary>
public sealed class WideParameterConfig : ManualConfig
{
    public WideParameterConfig() => SummaryStyle = SummaryStyle.Default.WithMaxParameterColumnWidth(80);
}
