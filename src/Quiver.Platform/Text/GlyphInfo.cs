namespace Quiver.Platform.Text;

/// <summary>Where a family finds a codepoint: which of its faces, which glyph, and its advance in ems.</summary>
public readonly record struct GlyphInfo(int Face, int Glyph, float Advance);
