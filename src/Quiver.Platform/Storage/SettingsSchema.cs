/*
 * Defines the settings table and compares an existing one with it. Verify lists the columns in
 * table order: none means there is no table yet, an exact match lets the loader read the rows, and
 * anything else throws with the text Differences builds. CreateTableSql and _columns describe the
 * same table and must change together, or a file created here would be refused at the next start.
 */
using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>The settings table, and the check that an existing one is ours.</summary>
internal static class SettingsSchema
{
    public const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";

    /// <summary>
    /// key is not marked NOT NULL because SQLite reports it so only when that is declared, even for
    /// a TEXT primary key. value has no type, so SQLite keeps each number or text as it was bound.
    /// </summary>
    private static readonly (string Name, string Type, bool NotNull, bool PrimaryKey)[] _columns =
    [
        ("key", "TEXT", false, true),
        ("kind", "TEXT", true, false),
        ("value", "", false, false),
    ];

    /// <summary>Whether the settings table exists; throws when it exists in another shape, saying how it differs.</summary>
    public static bool Verify(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var found = new List<(string Name, string Type, bool NotNull, bool PrimaryKey)>();
        while (reader.Read())
        {
            // Type names match in any letter case, column names only exactly. pk is the column's
            // 1-based place in the primary key, so a second key column (2) counts as well.
            found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }

        // The upserts rely on key being the primary key, so anything but our exact table is refused.
        if (found.Count > 0 && !found.SequenceEqual(_columns))
        {
            throw new BrokenSettingsFileException($"its settings table differs from ours: {string.Join(", ", Differences(found))}");
        }

        return found.Count > 0;
    }

    private static List<string> Differences(List<(string Name, string Type, bool NotNull, bool PrimaryKey)> found)
    {
        var differences = new List<string>();
        foreach (var expected in _columns)
        {
            var index = found.FindIndex(c => c.Name == expected.Name);
            if (index < 0)
            {
                differences.Add($"it has no column {expected.Name}");
                continue;
            }

            var column = found[index];
            if (column.Type != expected.Type)
            {
                differences.Add($"{expected.Name} has {TypeName(column.Type)} instead of {TypeName(expected.Type)}");
            }

            if (column.NotNull != expected.NotNull)
            {
                differences.Add(expected.NotNull ? $"{expected.Name} allows NULL" : $"{expected.Name} is NOT NULL");
            }

            if (column.PrimaryKey != expected.PrimaryKey)
            {
                differences.Add(expected.PrimaryKey ? $"{expected.Name} is not the primary key" : $"{expected.Name} is part of the primary key");
            }
        }

        differences.AddRange(found.Where(c => !Array.Exists(_columns, e => e.Name == c.Name)).Select(c => $"it has the extra column {c.Name}"));
        // Verify found a mismatch, yet each column matches by name and nothing is extra, so only
        // the order is left, as in key, value, kind.
        if (differences.Count == 0)
        {
            differences.Add("its columns are not in the order key, kind, value");
        }

        return differences;
    }

    private static string TypeName(string type) => type.Length == 0 ? "no type" : $"type {type}";
}
