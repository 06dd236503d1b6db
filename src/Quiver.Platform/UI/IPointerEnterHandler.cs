namespace Quiver.Platform.UI;

/// <summary>The mouse came over this object or something below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
