using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>What a 2D matrix does to sizes and shapes.</summary>
public static class MatrixShape
{
    /// <summary>How much the matrix enlarges an area, as a length factor.</summary>
    public static float Scale(in Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    /// <summary>A turn with one scale on both axes (a mirror included): circles stay round.</summary>
    public static bool KeepsCircles(in Matrix3x2 matrix)
    {
        var scale = Scale(matrix);
        var x = new Vector2(matrix.M11, matrix.M12);
        var y = new Vector2(matrix.M21, matrix.M22);
        var tolerance = 1e-4f * scale * scale;
        return MathF.Abs(Vector2.Dot(x, y)) <= tolerance && MathF.Abs(x.LengthSquared() - y.LengthSquared()) <= tolerance;
    }
}
