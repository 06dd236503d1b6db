using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A line through two or more points, given in world units or in the object's own
/// (<see cref="UseWorldSpace"/>), with a width and a colour that ramp from the first point to the last.
/// Widths are world units in both cases, so a mirrored or scaled parent never changes how thick it looks.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private Vector2[] _world = new Vector2[2];
    private int _count = 2;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>How many points are used; growing keeps the existing ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var count = Math.Max(0, value);
            if (count > _positions.Length)
            {
                Array.Resize(ref _positions, count);
                _world = new Vector2[count];
            }

            _positions.AsSpan(Math.Min(_count, count), Math.Max(0, count - _count)).Clear();
            _count = count;
        }
    }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public LineJoin Join { get; set; } = LineJoin.Miter;

    public bool RoundCaps { get; set; }

    /// <summary>The last point joins back to the first.</summary>
    public bool Loop { get; set; }

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => _positions[CheckIndex(index)] = position;

    /// <summary>Sets every point at once; the count follows.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public override void Draw(DrawList list)
    {
        if (_count == 0)
        {
            return;
        }

        var world = _world.AsSpan(0, _count);
        for (var i = 0; i < _count; i++)
        {
            var p = new Vector2(_positions[i].X, _positions[i].Y);
            world[i] = UseWorldSpace ? p : Transform.TransformPoint(p);
        }

        var style = new StrokeStyle(StartWidth, EndWidth, StartColor.Multiply(Color), EndColor.Multiply(Color), Join, RoundCaps);
        PolylineStroker.Stroke(MeshWriter.World(list), world, [], style, Loop);
    }

    private int CheckIndex(int index) =>
        (uint)index < (uint)_count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
}
