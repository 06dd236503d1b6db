using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// One pointer as the interface sees it: where it is and was pressed (screen pixels, origin bottom left),
/// what lies under it and what it pressed or drags. One object per pointer, reused for all its events.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The finger id; the mouse is finger 0 while it acts as one.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The pointer's position in world units (through the main camera).</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Where the current press began, in world units.</summary>
    public Vector2 PressWorldPosition { get; internal set; }

    /// <summary>The frontmost raycast target under the pointer now (for a down or click event: where it was pressed).</summary>
    public GameObject? CurrentObject { get; internal set; }

    /// <summary>The tag of <see cref="CurrentObject"/>; null over nothing.</summary>
    public string? Tag => CurrentObject?.Tag;

    /// <summary>The raycast target the press began on.</summary>
    public GameObject? PressObject { get; internal set; }

    /// <summary>The object whose handlers took the press; it gets the release and the click.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object being dragged, once the drag has begun; or the one a drag would move.</summary>
    public GameObject? DragTarget { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The pointer's world position in the local units of <paramref name="rect"/>.</summary>
    public Vector2 LocalPosition(RectTransform rect) => rect.Transform.InverseTransformPoint(WorldPosition);
}
