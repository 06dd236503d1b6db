namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// A sprite's shapes cut once. Only its circles depend on the detail they are seen at, so a cut holds for
/// the whole range of pixels per unit over which every circle keeps its segment count. A few cuts are kept,
/// so a sprite shown at a few sizes at once (a bow in the hand and on a menu card) is not cut again every
/// frame; past that the cut used longest ago is cut anew.
/// </summary>
internal sealed class SpriteMesh
{
    private const int Cuts = 4;

    private readonly SpriteMeshCut?[] _cuts = new SpriteMeshCut?[Cuts];
    private int _clock;

    /// <summary>The mesh for the shapes seen at <paramref name="pixelsPerUnit"/> of their own units.</summary>
    public TriangleMesh For(ReadOnlySpan<SpriteShape> shapes, float pixelsPerUnit)
    {
        _clock++;
        var oldest = 0;
        for (var i = 0; i < Cuts; i++)
        {
            if (_cuts[i] is not { } cut)
            {
                oldest = i;
                break;
            }

            if (cut.Holds(pixelsPerUnit))
            {
                cut.LastUsed = _clock;
                return cut.Mesh;
            }

            if (cut.LastUsed < _cuts[oldest]!.LastUsed)
            {
                oldest = i;
            }
        }

        var chosen = _cuts[oldest] ??= new SpriteMeshCut();
        chosen.Make(shapes, pixelsPerUnit);
        chosen.LastUsed = _clock;
        return chosen.Mesh;
    }
}
