using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

/// <summary>
/// The contract, with every value read back from a copy of the files taken while the store is
/// still open: exactly what a killed process leaves on disk.
/// </summary>
public sealed class SqliteSettingsStoreKilledProcessTests : SettingsStoreContract
{
    private readonly List<TempFolder> _folders = [new()];

    protected override ISettingsStore CreateStore() =>
        SqliteSettingsStore.Open(_folders[^1].File(DataFolder.SettingsFileName), NullLog.Instance);

    protected override ISettingsStore Reopen(ISettingsStore store)
    {
        var from = _folders[^1];
        var to = new TempFolder();
        _folders.Add(to);
        foreach (var name in new[] { DataFolder.SettingsFileName, DataFolder.SettingsFileName + "-wal" })
        {
            if (File.Exists(from.File(name)))
            {
                File.Copy(from.File(name), to.File(name));
            }
        }

        ((IDisposable)store).Dispose();
        return CreateStore();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _folders.ForEach(f => f.Dispose());
    }
}
