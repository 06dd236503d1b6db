using System.Numerics;
using Quiver.Platform.Text;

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

    /// <summary>Half the width and height of a clip rectangle.</summary>
    public Vector2 HalfSize { get; internal set; }

    public Color Color { get; internal set; }

    public TextAlign Align { get; internal set; }

    /// <summary>A text's string as given, for whoever inspects the list; its glyphs are what is drawn.</summary>
    public string? Text { get; internal set; }

    /// <summary>The family a text's glyphs come from.</summary>
    public FontFamily? Font { get; internal set; }

    /// <summary>A text's turn about each glyph's pen, in radians counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    public TextStyle TextStyle { get; internal set; }

    /// <summary>A mesh command's triangles, in their own units.</summary>
    public TriangleMesh? Mesh { get; internal set; }

    /// <summary>A mesh command's matrix from the mesh's units to world units.</summary>
    public Matrix3x2 Matrix { get; internal set; }
}
