namespace Quiver.Platform.Storage;

/// <summary>
/// Writes that are saved together, from <see cref="ISettingsStore.BeginTransaction"/> to <see cref="Commit"/>:
/// the file gets all of them or none.
/// </summary>
/// <remarks>
/// Reads inside the transaction already see its writes. Disposing it without <see cref="Commit"/> (an
/// exception inside a <c>using</c> block) puts every key it changed back as it was, in memory and on disk,
/// where it was never written.
/// </remarks>
public interface ISettingsTransaction : IDisposable
{
    /// <summary>
    /// Saves every write of the transaction in one commit. If the file cannot take it now, the writes
    /// stay unsaved together (see <see cref="ISettingsStore.HasUnsavedChanges"/>) and are later saved as one.
    /// </summary>
    /// <exception cref="InvalidOperationException">The transaction was already committed or rolled back.</exception>
    void Commit();
}
