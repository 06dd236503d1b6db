using System.Numerics;

namespace Quiver.Platform.Text;

/// <summary>
/// How to lay a text out: the family, the size of an em, the box (width and height, in the same units),
/// where in the box the text sits, whether words wrap at the box's width, and the spacing between
/// baselines as a multiple of the family's own. A box without width never wraps.
/// </summary>
public readonly record struct TextSettings(
    FontFamily Font,
    float Size,
    Vector2 Box,
    TextAnchor Anchor = TextAnchor.UpperLeft,
    bool Wrap = true,
    float LineSpacing = 1f);
