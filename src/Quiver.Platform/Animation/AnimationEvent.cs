namespace Quiver.Platform.Animation;

/// <summary>A method called by name, on the components of the animator's object, when the clip time passes <see cref="Time"/>.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string method, EventArgumentKind kind, string? stringValue, int intValue, float floatValue)
    {
        Time = time;
        Method = method;
        Kind = kind;
        StringValue = stringValue;
        IntValue = intValue;
        FloatValue = floatValue;
    }

    public float Time { get; }

    public string Method { get; }

    /// <summary>The string, int or float passed to the method; null when it takes none.</summary>
    public object? Argument => Kind switch
    {
        EventArgumentKind.String => StringValue,
        EventArgumentKind.Int => IntValue,
        EventArgumentKind.Float => FloatValue,
        _ => null,
    };

    internal EventArgumentKind Kind { get; }

    internal string? StringValue { get; }

    internal int IntValue { get; }

    internal float FloatValue { get; }
}
