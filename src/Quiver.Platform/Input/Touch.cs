using System.Numerics;

namespace Quiver.Platform.Input;

/// <summary>One finger on the screen this frame. Positions are screen pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
