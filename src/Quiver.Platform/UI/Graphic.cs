using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>
/// A visible widget: an image or a text on a <see cref="RectTransform"/>. Its colour is the renderer colour,
/// so colour tweens and animator colour tracks work on it. A canvas draws its graphics in hierarchy order
/// (later siblings on top, children over their parent), so the sorting layer and order of a graphic are
/// not used; a graphic outside a canvas draws nothing.
/// </summary>
public abstract class Graphic : Renderer
{
    private RectTransform? _rectTransform;

    /// <summary>Whether pointers can land on it; off for pure decoration that must not catch taps.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's layout; the object gets one the first time it is asked for, if it has none.</summary>
    public RectTransform RectTransform => _rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A button's state colour, multiplied in over <see cref="Renderer.Color"/> so that the game's own colour stays put.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public sealed override void Draw(DrawList list)
    {
    }

    /// <summary>Adds the graphic's shapes, in world units, to the painter's draw list.</summary>
    protected internal abstract void Paint(UIPainter painter);

    /// <summary>The colour to draw with: the graphic's own, a button's tint and the panels' opacity.</summary>
    protected Color PaintColor(UIPainter painter) => painter.Fade(Color.Multiply(StateTint));

    protected internal override void Awake() => _ = RectTransform;
}
