using System.Numerics;

namespace Quiver.Platform.Input;

/// <summary>A raw event from a backend (the window, a touch screen, or a test injecting input).</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Id, Vector2 Position, bool Down = false);
