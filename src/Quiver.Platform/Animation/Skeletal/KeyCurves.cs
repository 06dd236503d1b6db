namespace Quiver.Platform.Animation.Skeletal;

internal static class KeyCurves
{
    /// <summary>Maps the fraction of the way from one key to the next onto the fraction of the value change.</summary>
    public static float Apply(KeyCurve curve, float t) => curve switch
    {
        KeyCurve.Stepped => 0f,
        KeyCurve.EaseIn => t * t,
        KeyCurve.EaseOut => t * (2f - t),
        KeyCurve.EaseInOut => t * t * (3f - (2f * t)),
        _ => t,
    };
}
