/*
 * Compares vectors as equal within a given distance; the constant hash code keeps near pairs from
 * hashing apart.
 */
using System.Numerics;

namespace Quiver.Game.Tests.Content.Gallery;

internal sealed class Tolerance(float distance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= distance;

    public int GetHashCode(Vector2 obj) => 0;
}
