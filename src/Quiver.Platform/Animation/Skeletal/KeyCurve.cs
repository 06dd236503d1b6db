namespace Quiver.Platform.Animation.Skeletal;

/// <summary>How a key moves on to the next one.</summary>
public enum KeyCurve
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Starts slowly and speeds up (quadratic): a fall, a wind-up.</summary>
    EaseIn,

    /// <summary>Starts fast and slows down (quadratic): a throw, a jump's rise.</summary>
    EaseOut,

    /// <summary>Slow at both ends (smoothstep): most body movement.</summary>
    EaseInOut,
}
