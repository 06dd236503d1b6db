namespace Quiver.Platform.UI;

/// <summary>The press moved past the drag threshold; dragging this object begins.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
