namespace Quiver.Platform.UI;

/// <summary>
/// The edge a fill starts from. A horizontal fill reads Bottom as Left and Top as Right, a vertical fill
/// Left as Bottom and Right as Top; a radial fill starts its sweep at the middle of the edge named.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
