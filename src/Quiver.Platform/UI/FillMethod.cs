namespace Quiver.Platform.UI;

/// <summary>How an image shows a part of itself for its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A band growing across from the left or the right edge.</summary>
    Horizontal,

    /// <summary>A band growing up from the bottom or down from the top edge.</summary>
    Vertical,

    /// <summary>A sweep around the centre, a whole turn at fill amount 1.</summary>
    Radial360,
}
