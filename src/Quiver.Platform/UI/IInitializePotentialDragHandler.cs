namespace Quiver.Platform.UI;

/// <summary>A press began that may become a drag of this object (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
