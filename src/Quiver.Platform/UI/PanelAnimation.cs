namespace Quiver.Platform.UI;

/// <summary>The tween a panel plays each time it is shown.</summary>
public enum PanelAnimation
{
    None,

    /// <summary>Fades in from transparent.</summary>
    Fade,

    /// <summary>Grows from a little smaller with a slight overshoot while it fades in.</summary>
    Pop,
}
