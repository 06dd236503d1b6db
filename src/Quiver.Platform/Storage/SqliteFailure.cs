using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>Reads SQLite's result codes for the store's decisions and messages.</summary>
internal static class SqliteFailure
{
    private const int _busy = 5;
    private const int _locked = 6;
    private const int _readOnly = 8;
    private const int _ioError = 10;
    private const int _corrupt = 11;
    private const int _full = 13;
    private const int _notADatabase = 26;

    /// <summary>Another connection holds a lock the statement needed.</summary>
    public static bool IsLocked(SqliteException ex) => Primary(ex) is _busy or _locked;

    /// <summary>The file's content is not a sound database.</summary>
    public static bool IsDamaged(SqliteException ex) => Primary(ex) is _corrupt or _notADatabase;

    /// <summary>Why a save failed, in plain words to follow "Could not save settings to FILE: ".</summary>
    public static string Describe(SqliteException ex) => Primary(ex) switch
    {
        _busy or _locked => "another program is holding the file locked",
        _full => "the disk is full",
        _readOnly => "the file is read-only",
        _ioError => "the disk reported an error",
        _ => MessageText.OneLine(ex.Message).TrimEnd('.'),
    };

    private static int Primary(SqliteException ex) => ex.SqliteErrorCode & 0xFF;
}
