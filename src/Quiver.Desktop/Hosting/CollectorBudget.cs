namespace Quiver.Desktop.Hosting;

/// <summary>
/// The most new memory the garbage collector lets the program allocate between two young collections, as the
/// runtime took it from the program's configuration; 0 when none was set and the runtime picks its own.
/// </summary>
internal static class CollectorBudget
{
    private const string Setting = "GCGen0MaxBudget";

    public static long Bytes => GC.GetConfigurationVariables().TryGetValue(Setting, out var value) ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>A sentence for the log.</summary>
    public static string Describe() => Bytes is > 0 and var bytes
        ? $"Memory: a young collection at least every {bytes / (1024.0 * 1024.0):0.#} MB allocated."
        : "Memory: the runtime picks when to collect.";
}
