using System.Numerics;
using Quiver.Platform.Physics;

namespace Quiver.Game.Combat;

/// <summary>An impulse an arrow gives a body at the end of the frame; a loose piece is released first.</summary>
internal readonly record struct Knock(Rigidbody2D Body, Vector2 Impulse, bool Release);
