namespace Quiver.Platform.Animation;

/// <summary>
/// A move to state <see cref="To"/>: when bool <see cref="Parameter"/> (−1: none) equals <see cref="Value"/>, and,
/// with <see cref="AtEnd"/>, once the clip has played to its end (a looping clip: at the end of a cycle).
/// </summary>
internal sealed record AnimatorTransition(int To, int Parameter, bool Value, bool AtEnd);
