using System.Numerics;

namespace Quiver.Game.Content.Outfits;

/// <summary>A drawing's placement in the outfit frame of the body part it hangs on (rotation in degrees).</summary>
internal sealed record PieceFit(Vector2 Position, float Rotation, Vector2 Scale);
