using System.Numerics;

namespace Quiver.Platform.Text;

/// <summary>What a layout made: its line count and size (the widest line; first ascent to last descent).</summary>
public readonly record struct TextBlock(int LineCount, Vector2 Size);
