using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Cuts the sorted draw list into as few runs as it can: consecutive triangles and circles make one run,
/// only a text or a clip change ends it, and no run holds more than <see cref="MaxRunVertices"/> triangle
/// corners, so no one command's corners have to be gathered all at once.
/// </summary>
internal static class DrawRuns
{
    public const int MaxRunVertices = 3 * 6000;

    /// <summary>Draws commands <paramref name="start"/> up to (not including) <paramref name="end"/>, or to the list's end.</summary>
    public static void Walk<TTarget>(DrawList list, float pixelsPerUnit, ref TTarget target, int start = 0, int end = -1)
        where TTarget : IDrawTarget
    {
        var count = end < 0 ? list.CommandCount : Math.Min(end, list.CommandCount);
        var index = start;
        var offset = 0; // corners of a long triangle command already drawn by the run before
        while (index < count)
        {
            ref readonly var first = ref list[index];
            if (first.Kind == DrawKind.Text)
            {
                target.Text(in first);
                index++;
                continue;
            }

            if (first.Kind is DrawKind.Clip or DrawKind.ClipEnd)
            {
                target.Clip(in first);
                index++;
                continue;
            }

            var (vertices, runEnd, endOffset) = Measure(list, pixelsPerUnit, index, offset, count);
            target.BeginRun(vertices);
            var from = offset;
            for (var i = index; i < runEnd; i++)
            {
                Emit(list, pixelsPerUnit, i, from, -1, ref target);
                from = 0;
            }

            if (endOffset > 0)
            {
                Emit(list, pixelsPerUnit, runEnd, from, endOffset, ref target);
            }

            target.EndRun();
            (index, offset) = (runEnd, endOffset);
        }
    }

    /// <returns>The run's corner count, the first command after it, and how far into that one the run reaches.</returns>
    private static (int Vertices, int End, int EndOffset) Measure(DrawList list, float pixelsPerUnit, int index, int offset, int count)
    {
        var total = 0;
        var end = index;
        while (end < count)
        {
            ref readonly var c = ref list[end];
            if (c.Kind is DrawKind.Text or DrawKind.Clip or DrawKind.ClipEnd)
            {
                break;
            }

            var cost = c.Kind switch
            {
                DrawKind.Triangles => c.Count - offset,
                DrawKind.Mesh => c.Mesh!.IndexCount,
                _ => 3 * CircleSegments(in c, pixelsPerUnit),
            };

            // A mesh larger than a run still makes a run of its own.
            if (total + cost <= MaxRunVertices || end == index)
            {
                total += cost;
                end++;
                offset = 0;
                continue;
            }

            // A long triangle command is split between runs; a circle or a mesh that does not fit opens the next run.
            if (c.Kind == DrawKind.Triangles)
            {
                var take = (MaxRunVertices - total) / 3 * 3;
                total += take;
                return (total, end, offset + take);
            }

            break;
        }

        return (total, end, 0);
    }

    private static void Emit<TTarget>(DrawList list, float pixelsPerUnit, int index, int from, int to, ref TTarget target)
        where TTarget : IDrawTarget
    {
        ref readonly var c = ref list[index];
        if (c.Kind == DrawKind.Triangles)
        {
            var end = to < 0 ? c.Count : to;
            target.Triangles(list.Vertices.Slice(c.Start + from, end - from));
        }
        else if (c.Kind == DrawKind.Mesh)
        {
            target.Mesh(in c);
        }
        else
        {
            var segments = CircleSegments(in c, pixelsPerUnit);
            if (segments > 0)
            {
                target.Circle(in c, segments);
            }
        }
    }

    /// <summary>0 for a circle too small to draw.</summary>
    private static int CircleSegments(in DrawCommand circle, float pixelsPerUnit)
    {
        var radius = circle.Size * pixelsPerUnit;
        return radius > 0f ? CircleTessellation.Segments(radius) : 0;
    }
}
