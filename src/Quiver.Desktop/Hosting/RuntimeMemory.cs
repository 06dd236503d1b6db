namespace Quiver.Desktop.Hosting;

/// <summary>
/// How the runtime was told to spend memory, as it took it from the program's configuration: the most new
/// memory the collector lets the program allocate between two young collections (0 when the runtime picks
/// its own), and whether methods are recompiled with profiles gathered as they run.
/// </summary>
internal static class RuntimeMemory
{
    public static long YoungBudgetBytes => GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var value)
        ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)
        : 0;

    /// <summary>The runtime's default is on.</summary>
    public static bool ProfileGuidedRecompiling => !AppContext.TryGetSwitch("System.Runtime.TieredPGO", out var on) || on;

    /// <summary>A sentence for the log.</summary>
    public static string Describe()
    {
        var young = YoungBudgetBytes is > 0 and var bytes
            ? $"a young collection at least every {bytes / (1024.0 * 1024.0):0.#} MB allocated"
            : "the runtime picks when to collect";
        return $"Memory: {young}; profile-guided recompiling {(ProfileGuidedRecompiling ? "on" : "off")}.";
    }
}
