using Quiver.Platform.Input;

namespace Quiver.Platform.UI;

public static class UIRuntimeExtensions
{
    /// <summary>
    /// Whether the pointer (a touch by finger id, or the mouse) is over the active scene's interface, so that
    /// a tap there is not also taken by the game world.
    /// </summary>
    public static bool IsPointerOverUI(this Runtime runtime, int pointerId = InputSystem.MouseFingerId) =>
        runtime.ActiveScene?.GetSystem<UISystem>()?.IsPointerOverUI(pointerId) ?? false;
}
