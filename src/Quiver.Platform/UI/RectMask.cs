using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Cuts the drawing of everything below this object to its rectangle, and keeps pointers from landing on
/// the parts cut away (a scroll view's viewport).
/// </summary>
public sealed class RectMask : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
