using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class SaveRetrierTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A player who wins a level while another program holds the file, then only watches the menu: the
    // frame loop itself saves the progress within a second of the file coming free.
    [Fact]
    public void A_refused_write_is_saved_by_the_frame_loop_soon_after_the_file_comes_free_without_further_writes()
    {
        var path = _folder.File(DataFolder.SettingsFileName);
        using var store = SqliteSettingsStore.Open(path, new MemoryLog());
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [new SceneDefinition("Menu", _ => [])],
            Settings = store,
            Log = new MemoryLog(),
            RethrowExceptions = true,
        });
        host.Start();

        using (var outside = RawSqlite.Open(path))
        {
            RawSqlite.Execute(outside, "BEGIN IMMEDIATE");
            store.SetInt("Level", 2);
            host.StepSeconds(2.5f);
            Assert.True(store.HasUnsavedChanges);
            RawSqlite.Execute(outside, "ROLLBACK");
        }

        host.StepSeconds(0.3f);
        Assert.True(store.HasUnsavedChanges, "a retry came sooner than once a second");
        host.StepSeconds(0.8f);

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2L, RawSqlite.Scalar(path, "SELECT value FROM settings WHERE key = 'Level'"));
        host.Dispose();
    }
}
