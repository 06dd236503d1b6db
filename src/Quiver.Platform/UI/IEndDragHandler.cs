namespace Quiver.Platform.UI;

/// <summary>The drag of this object ended with the press.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
