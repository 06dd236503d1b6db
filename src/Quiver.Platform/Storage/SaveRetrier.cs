namespace Quiver.Platform.Storage;

/// <summary>
/// Gives writes the file refused another chance once a second of real time, so progress made while another
/// program held the file (or the disk was full) is saved as soon as it can be, even if the game writes
/// nothing more. An attempt never waits for a lock.
/// </summary>
internal sealed class SaveRetrier(ISettingsStore store)
{
    public const float IntervalSeconds = 1f;

    private float _sinceLastTry;

    public void Tick(float unscaledDeltaTime)
    {
        if (!store.HasUnsavedChanges)
        {
            _sinceLastTry = 0f;
            return;
        }

        _sinceLastTry += unscaledDeltaTime;
        if (_sinceLastTry >= IntervalSeconds)
        {
            _sinceLastTry = 0f;
            store.RetryPending();
        }
    }
}
