using Quiver.Platform.Timing;

namespace Quiver.Platform.Rendering.Particles;

/// <summary>A colour picked afresh for each particle: a random blend of <see cref="A"/> and <see cref="B"/>.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static ColorRange Constant(Color color) => new(color, color);

    public Color Pick(GameRandom random) => A == B ? A : Color.Lerp(A, B, random.Value);
}
