using System.Runtime.InteropServices;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The backdrop of one frame: the leading shapes of the sorted draw list that lie below the camera's
/// static layers, copied with the view they were drawn for, so the next frame can tell whether it would
/// draw exactly the same picture. Vertices are compared bit for bit; nothing is hashed, so a change can
/// never be missed.
/// </summary>
internal sealed class BackdropSnapshot
{
    private BackdropShape[] _shapes = new BackdropShape[64];
    private Vertex[] _vertices = new Vertex[4096];
    private int _shapeCount;
    private BackdropKey _key;
    private bool _stored;

    /// <summary>
    /// How many leading commands of the sorted list form the backdrop: shapes on layers below
    /// <paramref name="layerLimit"/>, up to the first text or clip.
    /// </summary>
    public static int End(DrawList list, int layerLimit)
    {
        var end = 0;
        while (end < list.CommandCount)
        {
            ref readonly var command = ref list[end];
            if (command.Layer >= layerLimit || command.Kind is not (DrawKind.Triangles or DrawKind.Circle or DrawKind.Mesh))
            {
                break;
            }

            end++;
        }

        return end;
    }

    /// <summary>Whether the list's first <paramref name="end"/> commands, seen under <paramref name="key"/>, are what was stored.</summary>
    public bool Matches(DrawList list, int end, in BackdropKey key)
    {
        if (!_stored || end != _shapeCount || key != _key)
        {
            return false;
        }

        var at = 0;
        for (var i = 0; i < end; i++)
        {
            ref readonly var command = ref list[i];
            if (BackdropShape.Of(command) != _shapes[i])
            {
                return false;
            }

            if (command.Kind != DrawKind.Triangles)
            {
                continue;
            }

            var now = list.Vertices.Slice(command.Start, command.Count);
            if (!MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(at, command.Count))))
            {
                return false;
            }

            at += command.Count;
        }

        return true;
    }

    public void Store(DrawList list, int end, in BackdropKey key)
    {
        if (_shapes.Length < end)
        {
            Array.Resize(ref _shapes, Math.Max(end, _shapes.Length * 2));
        }

        var vertexCount = 0;
        for (var i = 0; i < end; i++)
        {
            ref readonly var command = ref list[i];
            _shapes[i] = BackdropShape.Of(command);
            if (command.Kind == DrawKind.Triangles)
            {
                vertexCount += command.Count;
            }
        }

        if (_vertices.Length < vertexCount)
        {
            Array.Resize(ref _vertices, Math.Max(vertexCount, _vertices.Length * 2));
        }

        var at = 0;
        for (var i = 0; i < end; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Kind == DrawKind.Triangles)
            {
                list.Vertices.Slice(command.Start, command.Count).CopyTo(_vertices.AsSpan(at));
                at += command.Count;
            }
        }

        (_shapeCount, _key, _stored) = (end, key, true);
    }

    /// <summary>Forgets what was stored, so the next frame cannot match.</summary>
    public void Clear() => _stored = false;
}
