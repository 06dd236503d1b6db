namespace Quiver.Platform.Storage;

/// <summary>
/// The settings file cannot be opened, created or written. The message is one line naming the
/// path, fit to show the player.
/// </summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException()
    {
    }

    public SettingsStoreException(string message)
        : base(message)
    {
    }

    public SettingsStoreException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
