using System.Numerics;
using Quiver.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Draws the runtime's draw list onto the current raylib target. Triangles and circles go through rlgl's
/// immediate mode, one Begin/End over each run between texts, so a frame is a handful of batches.
/// </summary>
internal sealed class DrawListRenderer
{
    private readonly TextPainter _text;

    public DrawListRenderer(TextPainter text) => _text = text;

    public void Draw(DrawList list, Camera? camera, int width, int height)
    {
        if (camera is null)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return;
        }

        ClearBackground(camera.BackgroundColor.ToRaylib());
        var position = camera.Transform.Position;
        var map = new WorldToPixels(new Vector2(position.X, position.Y), camera.OrthographicSize, width, height);

        // World y is up and screen y is down, so every triangle's winding flips; none may be culled.
        Rlgl.DisableBackfaceCulling();

        var vertices = list.Vertices;
        var inRun = false;
        for (var i = 0; i < list.CommandCount; i++)
        {
            ref readonly var command = ref list[i];
            switch (command.Kind)
            {
                case DrawKind.Triangles:
                    BeginRun(ref inRun);
                    DrawTriangles(vertices.Slice(command.Start, command.Count), map);
                    break;
                case DrawKind.Circle:
                    BeginRun(ref inRun);
                    DrawCircle(command, map);
                    break;
                case DrawKind.Text:
                    EndRun(ref inRun);
                    _text.Draw(command, map);
                    break;
            }
        }

        EndRun(ref inRun);
    }

    private static void BeginRun(ref bool inRun)
    {
        if (!inRun)
        {
            Rlgl.Begin(DrawMode.Triangles);
            inRun = true;
        }
    }

    private static void EndRun(ref bool inRun)
    {
        if (inRun)
        {
            Rlgl.End();
            inRun = false;
        }
    }

    private static void DrawTriangles(ReadOnlySpan<Vertex> vertices, in WorldToPixels map)
    {
        foreach (ref readonly var v in vertices)
        {
            var p = map.Map(v.Position);
            Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    private static void DrawCircle(in DrawCommand command, in WorldToPixels map)
    {
        var radius = command.Size * map.PixelsPerUnit;
        if (radius <= 0f)
        {
            return;
        }

        var center = map.Map(command.Center);
        var segments = CircleTessellation.Segments(radius);
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        var color = command.Color;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);

        // Step the rim point by a fixed rotation instead of calling sin/cos per segment.
        var x = radius;
        var y = 0f;
        for (var s = 0; s < segments; s++)
        {
            var nx = (x * cos) - (y * sin);
            var ny = (x * sin) + (y * cos);
            if (s == segments - 1)
            {
                (nx, ny) = (radius, 0f); // close the rim exactly
            }

            Rlgl.Vertex2f(center.X, center.Y);
            Rlgl.Vertex2f(center.X + x, center.Y + y);
            Rlgl.Vertex2f(center.X + nx, center.Y + ny);
            x = nx;
            y = ny;
        }
    }
}
