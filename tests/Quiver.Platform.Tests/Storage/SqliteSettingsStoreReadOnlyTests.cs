/*
 * Opens a settings store on files without write permission and checks what is refused and what is
 * repaired. A read-only database is refused with a message, whereas read-only -wal and -shm
 * companions are made writable again. Both tests prepare the files and their modes first and then
 * open the store inside FileModesEnforced.Run. Each ends by reopening the file, so the last value
 * has been read from disk rather than from the store that wrote it.
 */
using System.Runtime.Versioning;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

/// <summary>Read-only settings files and companions; run with file modes enforced, as for a player.</summary>
[SupportedOSPlatform("linux")]
public sealed class SqliteSettingsStoreReadOnlyTests : IDisposable
{
    private const UnixFileMode _readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode _readWrite = _readOnly | UnixFileMode.UserWrite;
    private const UnixFileMode _ownerWrites = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead;
    /// <summary>
    /// Mask for the write bits: a companion at 0644 leaves just UserWrite, while 0664 would leave
    /// GroupWrite too and fail the comparison.
    /// </summary>
    private const UnixFileMode _anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private static readonly string[] _companions = ["-wal", "-shm"];

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(DataFolder.SettingsFileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("saved settings")]
    [InlineData("empty file")]
    public void A_read_only_file_is_refused_and_leaves_nothing_that_breaks_the_session_after_the_fix(string content)
    {
        if (content == "empty file")
        {
            File.WriteAllBytes(DbPath, []);
        }
        else
        {
            // The store closes at the end of this block, before the file turns read-only.
            using var store = Open();
            store.SetInt("gold", 5);
        }

        File.SetUnixFileMode(DbPath, _readOnly);
        FileModesEnforced.Run(() =>
        {
            var ex = Assert.Throws<SettingsStoreException>(Open);
            Assert.Equal($"Settings file {DbPath} is read-only.", ex.Message);
            // A -wal or -shm created by the refused attempt would stay behind and could be
            // unwritable itself once the player has corrected the database's mode.
            Assert.Equal([DataFolder.SettingsFileName], Directory.GetFiles(_folder.FullPath).Select(Path.GetFileName));

            File.SetUnixFileMode(DbPath, _readWrite);
            using (var store = Open())
            {
                store.SetInt("gold", 6);
                Assert.False(store.HasUnsavedChanges);
            }

            using var reopened = Open();
            Assert.Equal(6, reopened.GetInt("gold"));
        });
    }

    // The database is 0640 here: a repair gives back the owner's write access and nobody else's.
    [Theory]
    [InlineData("-shm")]
    [InlineData("-wal")]
    [InlineData("-wal", "-shm")]
    public void Read_only_companions_left_by_an_earlier_run_are_made_writable_and_keep_their_data(params string[] readOnly)
    {
        // Copied while open, so the last write lives only in the -wal.
        using (var side = new TempFolder())
        using (var store = SqliteSettingsStore.Open(side.File(DataFolder.SettingsFileName), NullLog.Instance))
        {
            store.SetInt("gold", 5);
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                File.Copy(side.File(DataFolder.SettingsFileName + suffix), DbPath + suffix);
            }
        }

        File.SetUnixFileMode(DbPath, _ownerWrites);
        foreach (var suffix in readOnly)
        {
            File.SetUnixFileMode(DbPath + suffix, _readOnly);
        }

        FileModesEnforced.Run(() =>
        {
            using (var store = Open())
            {
                // Reading 5 proves that the copied -wal was used, not deleted and started afresh.
                Assert.Equal(5, store.GetInt("gold"));
                store.SetInt("gold", 6);
                Assert.False(store.HasUnsavedChanges);
                // Looked at while the store is open, because SQLite normally deletes both
                // companions when the last connection closes.
                foreach (var suffix in _companions)
                {
                    Assert.Equal(UnixFileMode.UserWrite, File.GetUnixFileMode(DbPath + suffix) & _anyWrite);
                }
            }

            using var reopened = Open();
            Assert.Equal(6, reopened.GetInt("gold"));
        });
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(DbPath, NullLog.Instance);
}
