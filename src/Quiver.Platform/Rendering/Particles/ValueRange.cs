using Quiver.Platform.Timing;

namespace Quiver.Platform.Rendering.Particles;

/// <summary>A number picked afresh for each particle from [<see cref="Min"/>, <see cref="Max"/>]; equal ends make a constant.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static ValueRange Constant(float value) => new(value, value);

    /// <summary>A constant draws nothing from the random source, so adding one never shifts the others' numbers.</summary>
    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
