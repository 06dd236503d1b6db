/*
 * Decides how InputSystem groups, holds back and applies a queued event.
 */
namespace Quiver.Platform.Input;

internal enum InputEventKind
{
    MouseMove,
    MouseButton,
    TouchDown,
    TouchMove,
    TouchUp,
    Key,
    /// <summary>
    /// The delta travels in Position.Y and adds up within a frame.
    /// </summary>
    Scroll,
}
