/*
 * Runs the shared settings contract on the in-memory store, where reopening returns the same
 * instance.
 */
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class InMemorySettingsStoreTests : SettingsStoreContract
{
    protected override ISettingsStore CreateStore() => new InMemorySettingsStore();

    protected override ISettingsStore Reopen(ISettingsStore store) => store;
}
