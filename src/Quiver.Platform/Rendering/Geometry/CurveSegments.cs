namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// How many straight pieces a curve gets: enough that no chord strays more than a quarter pixel from the
/// true curve at its size on screen, so no corner shows. The backend's circles use the same rule, so a
/// round cap matches the circle beside it.
/// </summary>
public static class CurveSegments
{
    public const int MinCircleSegments = 12;
    public const int MaxCircleSegments = 96;

    /// <summary>How far a chord's middle may fall inside the curve, in pixels.</summary>
    public const float MaxChordError = 0.25f;

    /// <summary>Segments for a whole circle of <paramref name="radiusPixels"/> on screen.</summary>
    public static int Circle(float radiusPixels)
    {
        if (!(radiusPixels > MaxChordError))
        {
            return MinCircleSegments;
        }

        // A chord spanning angle a falls r·(1 − cos(a/2)) short of the circle at its middle.
        var step = 2f * MathF.Acos(1f - (MaxChordError / radiusPixels));
        return Math.Clamp((int)MathF.Ceiling((MathF.Tau / step) - 1e-3f), MinCircleSegments, MaxCircleSegments);
    }

    /// <summary>Segments for an arc sweeping <paramref name="sweepRadians"/> (either way), at least one.</summary>
    public static int Arc(float radiusPixels, float sweepRadians)
    {
        var fraction = Math.Min(MathF.Abs(sweepRadians) / MathF.Tau, 1f);
        // The small allowance keeps a quarter turn at a quarter of the circle's count despite rounding.
        return Math.Max(1, (int)MathF.Ceiling((Circle(radiusPixels) * fraction) - 1e-3f));
    }
}
