namespace Quiver.Platform.UI;

/// <summary>
/// An interface component that may take the back key (Esc on the desktop). When the key is pressed the
/// interface offers it to the frontmost shown handler first, then to the ones behind, until one claims it.
/// </summary>
public interface IBackKeyHandler
{
    /// <returns>Whether the key was used; false passes it on to what lies behind.</returns>
    bool OnBackKey();
}
