namespace Quiver.Platform.Rendering.Geometry;

/// <summary>How a line is stroked: its width and colour ramp from the start to the end.</summary>
public readonly record struct StrokeStyle(
    float StartWidth,
    float EndWidth,
    Color StartColor,
    Color EndColor,
    LineJoin Join = LineJoin.Miter,
    bool RoundCaps = false)
{
    public static StrokeStyle Solid(float width, Color color, LineJoin join = LineJoin.Miter, bool roundCaps = false) =>
        new(width, width, color, color, join, roundCaps);

    /// <param name="t">0 at the start of the line, 1 at its end.</param>
    public float WidthAt(float t) => StartWidth + ((EndWidth - StartWidth) * t);

    public Color ColorAt(float t) => StartColor == EndColor ? StartColor : Color.Lerp(StartColor, EndColor, t);
}
