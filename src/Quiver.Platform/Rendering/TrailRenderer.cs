using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A fading line behind a moving object. While <see cref="Emitting"/>, a point is laid down each time the
/// object has moved <see cref="MinVertexDistance"/>; every point lives <see cref="Time"/> seconds of game time.
/// Width and colour ramp from the object (start) to the oldest point (end). Points sit in a fixed ring, so
/// a running trail allocates nothing.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] _points = new TrailPoint[64];
    private Vector2[] _positions = new Vector2[65];
    private float[] _along = new float[65];
    private int _oldest;
    private int _count;

    /// <summary>Seconds of game time each point lives. (It hides the component's clock on purpose: this is the trail's own word for it.)</summary>
    public new float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The oldest point's colour; a clear alpha fades the trail out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Whether new points are laid down; the ones already there age out either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Most points kept; when full the oldest makes room.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            var capacity = Math.Max(2, value);
            if (capacity != _points.Length)
            {
                _points = new TrailPoint[capacity];
                _positions = new Vector2[capacity + 1];
                _along = new float[capacity + 1];
                Clear();
            }
        }
    }

    /// <summary>Points laid down and not yet expired.</summary>
    public int PositionCount => _count;

    /// <summary>A recorded point, the oldest first.</summary>
    public Vector2 GetPosition(int index) =>
        (uint)index < (uint)_count ? At(index).Position : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear()
    {
        _oldest = 0;
        _count = 0;
    }

    public override void Draw(DrawList list)
    {
        var now = Runtime.Time.Time;
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = At(i);
            _positions[n] = p.Position;
            _along[n] = Time > 0f ? Math.Clamp((float)((now - p.Born) / Time), 0f, 1f) : 1f;
            n++;
        }

        // While emitting the line runs on to where the object is now.
        if (Emitting && n > 0)
        {
            _positions[n] = Here();
            _along[n] = 0f;
            n++;
        }

        if (n < 2)
        {
            return;
        }

        var style = new StrokeStyle(StartWidth, EndWidth, StartColor.Multiply(Color), EndColor.Multiply(Color), LineJoin.Round);
        PolylineStroker.Stroke(MeshWriter.World(list), _positions.AsSpan(0, n), _along.AsSpan(0, n), style);
    }

    /// <summary>After everything has moved this frame: expire old points, lay down a new one.</summary>
    protected internal override void LateUpdate()
    {
        var now = Runtime.Time.Time;
        while (_count > 0 && now - _points[_oldest].Born >= Time)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        var here = Here();
        if (_count > 0 && Vector2.DistanceSquared(At(_count - 1).Position, here) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        if (_count == _points.Length)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        _points[(_oldest + _count) % _points.Length] = new TrailPoint(here, now);
        _count++;
    }

    private TrailPoint At(int index) => _points[(_oldest + index) % _points.Length];

    private Vector2 Here()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
