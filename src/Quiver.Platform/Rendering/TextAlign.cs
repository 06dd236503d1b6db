/*
 * Tells DrawList.AddText how to align a line; TextRenderer starts with Left.
 */
namespace Quiver.Platform.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
