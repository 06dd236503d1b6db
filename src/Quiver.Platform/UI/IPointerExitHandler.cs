namespace Quiver.Platform.UI;

/// <summary>The mouse left this object and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
