namespace Quiver.Platform.UI;

/// <summary>Which side of the reference size a canvas keeps as the screen's shape changes.</summary>
public enum CanvasMatch
{
    /// <summary>The game's wide-screen rule: height on screens wider than 16:9, width otherwise.</summary>
    WideScreenRule,

    /// <summary>The reference width always spans the screen.</summary>
    Width,

    /// <summary>The reference height always spans the screen.</summary>
    Height,
}
