using System.Globalization;

namespace Quiver.Platform.Storage;

/// <summary>Renames an unusable settings file and its WAL companions aside, never overwriting anything.</summary>
internal static class BrokenFileMover
{
    private static readonly string[] _companions = ["-wal", "-shm"];

    /// <summary>Moves <paramref name="path"/> to "path.broken-yyyyMMddTHHmmssZ" (or "...-1", "-2" if taken) and returns the new path.</summary>
    /// <remarks>
    /// Companions keep SQLite's naming ("new path" + "-wal") so the moved pair still opens together
    /// for a look at what went wrong.
    /// </remarks>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var target = FreeName(path + ".broken-" + now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));

        // Companions go first: a stale WAL left beside a fresh file would be replayed into it.
        foreach (var suffix in _companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        File.Move(path, target);
        return target;
    }

    private static string FreeName(string baseName)
    {
        var candidate = baseName;
        for (var n = 1; IsTaken(candidate); n++)
        {
            candidate = $"{baseName}-{n}";
        }

        return candidate;
    }

    private static bool IsTaken(string name) =>
        File.Exists(name) || Directory.Exists(name) || _companions.Any(s => File.Exists(name + s));
}
