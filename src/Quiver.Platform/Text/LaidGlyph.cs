using System.Numerics;

namespace Quiver.Platform.Text;

/// <summary>
/// A glyph placed by <see cref="TextLayout"/>: the pen on its baseline, measured from the box's bottom-left
/// corner (y up) in the units of the font size, the family face that draws it, and its colour run.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, int Face, Vector2 Position, int Run);
