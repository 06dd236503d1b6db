/*
 * Holds the one table from which both BareFight and OurFight build their figures, so that the two
 * worlds simulate the same bodies. Parents are given as indices into Figure, and both builders
 * look up the parent's body while looping, so a parent must stand before its children.
 */
using System.Numerics;

namespace Quiver.Bench.Physics;

/// <summary>One part of the benchmark's 12-part figure, in the upright build pose relative to the torso centre.</summary>
internal readonly record struct RagdollPart(
    string Name, int Parent, Vector2 Center, Vector2 Size, float Radius, float Density, Vector2 Pin, float Lower, float Upper)
{
    public const float Friction = 0.6f;
    public const float LinearDamping = 0.05f;
    public const float AngularDamping = 0.5f;

    /// <summary>Torso first; every other part follows the part it hangs from. Limits in degrees.</summary>
    public static readonly RagdollPart[] Figure = Build();

    private static RagdollPart[] Build()
    {
        // The torso's −1 means no parent and so no joint. The head's pin at 0.7 is the torso's top
        // edge, half of 1.40.
        var parts = new List<RagdollPart>
        {
            new("Torso", -1, Vector2.Zero, new Vector2(0.30f, 1.40f), 0f, 6f, default, 0f, 0f),
            new("Head", 0, new Vector2(0f, 1.05f), default, 0.33f, 4f, new Vector2(0f, 0.7f), -23f, 23f),
        };
        // Both passes place their limbs at the same spots, so left and right overlap in the build
        // pose.
        for (var side = 0; side < 2; side++)
        {
            // Read before the upper arm is added, so it is that part's own index: 2 in the first
            // pass, 7 in the second. The thigh is then 4 or 9, and thigh + 1 is the lower leg.
            var arm = parts.Count;
            parts.Add(new("ArmUpper", 0, new Vector2(0f, 0.25f), new Vector2(0.12f, 0.70f), 0f, 4f, new Vector2(0f, 0.6f), -149f, 149f));
            parts.Add(new("ArmLower", arm, new Vector2(0f, -0.425f), new Vector2(0.108f, 0.65f), 0f, 4f, new Vector2(0f, -0.1f), 0f, 137f));
            var thigh = parts.Count;
            parts.Add(new("LegUpper", 0, new Vector2(0f, -1.15f), new Vector2(0.15f, 0.90f), 0f, 4f, new Vector2(0f, -0.7f), -34f, 115f));
            parts.Add(new("LegLower", thigh, new Vector2(0f, -2.04f), new Vector2(0.135f, 0.88f), 0f, 4f, new Vector2(0f, -1.6f), -137f, 0f));
            parts.Add(new("Foot", thigh + 1, new Vector2(0.15f, -2.54f), new Vector2(0.45f, 0.12f), 0f, 4f, new Vector2(0f, -2.48f), -23f, 34f));
        }

        return [.. parts];
    }
}
