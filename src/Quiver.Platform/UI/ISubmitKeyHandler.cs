namespace Quiver.Platform.UI;

/// <summary>
/// An interface component that may take the submit key (Enter on the desktop), offered front to back like
/// the back key.
/// </summary>
public interface ISubmitKeyHandler
{
    /// <returns>Whether the key was used; false passes it on to what lies behind.</returns>
    bool OnSubmitKey();
}
