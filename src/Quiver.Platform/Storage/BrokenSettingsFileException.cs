namespace Quiver.Platform.Storage;

/// <summary>The file opens as SQLite but is not usable as our settings database; it gets moved aside.</summary>
internal sealed class BrokenSettingsFileException(string message) : Exception(message);
