using Quiver.Game.Content.Bows;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// One bow of the catalogue: its configured name, kind and combat values, and the colours of its look.
/// </summary>
/// <param name="Name">Configured name; the store shows its display name.</param>
/// <param name="Damage">Damage of each arrow at level 0 (damage numbers show ten times this).</param>
/// <param name="MaxAngle">Largest pull angle either way, in degrees.</param>
/// <param name="MaxForce">Longest useful drag, in world units.</param>
/// <param name="RatioPerForce">Launch speed per unit of drag.</param>
/// <param name="Range">Dot spacing of the short aim hint.</param>
/// <param name="Shape">Silhouette of the bow wherever it is drawn.</param>
/// <param name="Ornament">Decoration of the bow wherever it is drawn.</param>
public sealed record BowDefinition(
    string Name,
    BowPattern Pattern,
    ArrowItem Item,
    float Damage,
    float MaxAngle,
    float MaxForce,
    float RatioPerForce,
    int Range,
    Color Wood,
    Color Trim,
    BowShape Shape,
    BowOrnament Ornament = BowOrnament.Plain)
{
    /// <summary>Vertical spacing of the extra arrows on the nock.</summary>
    public float ExtraArrowSpacing { get; init; } = 0.2f;

    /// <summary>Vertical launch-speed offset of extra arrows released together.</summary>
    public float ExtraArrowSpread { get; init; } = 1.5f;

    /// <summary>Freeze time of an ice arrow, in seconds.</summary>
    public float FreezeTime { get; init; } = Item == ArrowItem.Ice ? 2.5f : 0f;

    public int ArrowsPerShot => Pattern switch
    {
        BowPattern.DoubleDiscrete or BowPattern.DoubleTogether => 2,
        BowPattern.TripleDiscrete or BowPattern.TripleTogether => 3,
        _ => 1,
    };
}
