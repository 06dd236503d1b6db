using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// Says in the window's title while progress cannot be saved (another program holds the settings file, the
/// disk is full), so the player knows before quitting; the store keeps trying meanwhile.
/// </summary>
internal sealed class SaveStatusTitle(string title)
{
    public const string UnsavedSuffix = " (progress not saved)";

    private bool _showsUnsaved;

    /// <summary>Changes the window's title when the save state has changed since the last call.</summary>
    public void Show(bool unsaved)
    {
        if (unsaved != _showsUnsaved)
        {
            _showsUnsaved = unsaved;
            SetWindowTitle(unsaved ? title + UnsavedSuffix : title);
        }
    }
}
