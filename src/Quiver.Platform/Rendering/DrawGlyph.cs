using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>One glyph of a text command: its pen on the baseline in world units, the family face that draws it, its colour.</summary>
public readonly record struct DrawGlyph(int Codepoint, int Face, Vector2 Position, Color Color);
