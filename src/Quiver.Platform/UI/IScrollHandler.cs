namespace Quiver.Platform.UI;

/// <summary>The mouse wheel turned over this object or something below it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
