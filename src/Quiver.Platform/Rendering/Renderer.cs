using Quiver.Platform.Scenes;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A component that draws. Every frame each live renderer adds its shapes to the draw list under its
/// sorting layer and order; a lower layer draws first, and within a layer a lower (even negative) order
/// draws behind.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Sorting layer; the draw list tells apart values within ±32767.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Order within the layer; the draw list tells apart values within ±8 million.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Tint multiplied into everything the renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    internal int RenderSlot { get; set; } = -1;

    /// <summary>Adds this frame's shapes; the sorting key is already set.</summary>
    public abstract void Draw(DrawList list);
}
