namespace Quiver.Platform.Tweens;

public enum LoopType
{
    /// <summary>Every loop plays again from the start value.</summary>
    Restart,

    /// <summary>Every second loop plays backwards, so the value swings back and forth.</summary>
    Yoyo,
}
