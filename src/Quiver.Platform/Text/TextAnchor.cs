namespace Quiver.Platform.Text;

/// <summary>Where a block of text sits in its box: vertically upper, middle or lower; each line left, centre or right.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
