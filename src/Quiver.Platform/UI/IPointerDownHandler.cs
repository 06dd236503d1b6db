namespace Quiver.Platform.UI;

/// <summary>A press began on the object or below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
