/*
 * Checks how SqliteFailure.Describe turns a SQLite error code into the reason shown to the player,
 * falling back on SQLite's own message for a code without wording of its own.
 */
using Microsoft.Data.Sqlite;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class SqliteFailureTests
{
    // What the player reads after "Could not save settings to FILE: "; extended codes count as their primary one.
    [Theory]
    [InlineData(5, "database is locked", "another program is holding the file locked")]
    [InlineData(517, "database is locked", "another program is holding the file locked")]
    [InlineData(6, "database table is locked", "another program is holding the file locked")]
    [InlineData(13, "database or disk is full", "the disk is full")]
    [InlineData(8, "attempt to write a readonly database", "the file is read-only")]
    [InlineData(1032, "attempt to write a readonly database", "the file is read-only")]
    [InlineData(10, "disk I/O error", "the disk reported an error")]
    [InlineData(778, "disk I/O error", "the disk reported an error")]
    [InlineData(19, "refused.", "refused")]
    public void A_failure_is_described_in_plain_words(int code, string sqliteMessage, string expected)
    {
        // The code goes in as primary and extended code alike, so Describe must reduce it itself:
        // 517 is 2 * 256 + 5 and has to read like 5.
        Assert.Equal(expected, SqliteFailure.Describe(new SqliteException(sqliteMessage, code, code)));
    }
}
