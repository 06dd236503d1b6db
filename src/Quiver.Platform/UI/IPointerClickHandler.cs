namespace Quiver.Platform.UI;

/// <summary>A press began and ended on this object without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
