using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>One recorded point of a trail and the game time it was laid down.</summary>
internal readonly record struct TrailPoint(Vector2 Position, double Born);
