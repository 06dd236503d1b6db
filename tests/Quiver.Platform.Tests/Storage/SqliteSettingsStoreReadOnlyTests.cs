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

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(DataFolder.SettingsFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_read_only_file_is_refused_and_leaves_nothing_that_breaks_the_session_after_the_fix()
    {
        using (var store = Open())
        {
            store.SetInt("gold", 5);
        }

        File.SetUnixFileMode(DbPath, _readOnly);
        FileModesEnforced.Run(() =>
        {
            var ex = Assert.Throws<SettingsStoreException>(Open);
            Assert.Equal($"Settings file {DbPath} is read-only.", ex.Message);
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

        foreach (var suffix in readOnly)
        {
            File.SetUnixFileMode(DbPath + suffix, _readOnly);
        }

        FileModesEnforced.Run(() =>
        {
            using (var store = Open())
            {
                Assert.Equal(5, store.GetInt("gold"));
                store.SetInt("gold", 6);
                Assert.False(store.HasUnsavedChanges);
            }

            using var reopened = Open();
            Assert.Equal(6, reopened.GetInt("gold"));
        });
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(DbPath, NullLog.Instance);
}
