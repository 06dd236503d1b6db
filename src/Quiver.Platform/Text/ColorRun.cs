using Quiver.Platform.Rendering;

namespace Quiver.Platform.Text;

/// <summary>
/// <paramref name="Length"/> characters of plain text from <paramref name="Start"/> in one colour; a null
/// colour means the text's own, so tinting or fading the whole text reaches these characters too.
/// </summary>
public readonly record struct ColorRun(int Start, int Length, Color? Color);
