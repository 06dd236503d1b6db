using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>
/// What a canvas hands each graphic as it draws its tree: the draw list, the opacity of the panels around
/// the graphic, and scratch buffers reused from graphic to graphic.
/// </summary>
public sealed class UIPainter
{
    internal UIPainter()
    {
    }

    public DrawList List { get; private set; } = null!;

    /// <summary>The product of the alphas of the panels around the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    internal UIMesh Mesh { get; } = new();

    internal UIMesh Cut { get; } = new();

    internal DrawList Scratch { get; } = new();

    /// <summary>A colour with the panels' opacity applied.</summary>
    public Color Fade(Color color) => Alpha >= 1f ? color : color with { A = (byte)MathF.Round(color.A * Alpha) };

    internal void Begin(DrawList list)
    {
        List = list;
        Alpha = 1f;
    }
}
