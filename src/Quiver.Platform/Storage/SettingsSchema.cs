using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>The settings table, and the check that an existing one is ours.</summary>
internal static class SettingsSchema
{
    public const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";

    private static readonly (string Name, string Type, bool NotNull, bool PrimaryKey)[] _columns =
    [
        ("key", "TEXT", false, true),
        ("kind", "TEXT", true, false),
        ("value", "", false, false),
    ];

    /// <summary>Whether the settings table exists; throws when it exists with other columns.</summary>
    public static bool Verify(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var found = new List<(string, string, bool, bool)>();
        while (reader.Read())
        {
            found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }

        // The upserts rely on key being the primary key, so anything but our exact table is refused.
        if (found.Count > 0 && !found.SequenceEqual(_columns))
        {
            var names = string.Join(", ", found.Select(c => c.Item1));
            throw new BrokenSettingsFileException($"its settings table has columns ({names}) instead of (key, kind, value)");
        }

        return found.Count > 0;
    }
}
