namespace Quiver.Platform.UI;

/// <summary>What the interface remembers of one pointer between frames.</summary>
internal sealed class PointerState
{
    public PointerEventData Data { get; } = new();

    public int Id { get; set; }

    /// <summary>Seen in this frame's input; a pressed pointer that vanished is released without a click.</summary>
    public bool Seen { get; set; }

    /// <summary>Still a click if released over its press target (no drag has begun).</summary>
    public bool EligibleForClick { get; set; }

    public void Reset(int id)
    {
        Id = id;
        Seen = false;
        EligibleForClick = false;
        var d = Data;
        d.PointerId = id;
        d.CurrentObject = null;
        d.PressObject = null;
        d.PressTarget = null;
        d.DragTarget = null;
        d.IsPressed = false;
        d.IsDragging = false;
        d.Delta = default;
        d.ScrollDelta = 0f;
    }
}
