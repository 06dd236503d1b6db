using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>One entry of the draw list. Which fields count depends on <see cref="Kind"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind { get; internal set; }

    public int Layer { get; internal set; }

    public int Order { get; internal set; }

    public int Sequence { get; internal set; }

    public int Start { get; internal set; }

    public int Count { get; internal set; }

    public Vector2 Center { get; internal set; }

    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    public TextAlign Align { get; internal set; }

    public string? Text { get; internal set; }
}
