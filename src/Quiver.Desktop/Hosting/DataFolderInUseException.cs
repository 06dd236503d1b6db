namespace Quiver.Desktop.Hosting;

/// <summary>Another running copy of the game holds the data folder.</summary>
internal sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder)
        : base($"the game is already running with the data folder {folder}; close it first, or give this one another folder with --data-dir")
    {
    }
}
