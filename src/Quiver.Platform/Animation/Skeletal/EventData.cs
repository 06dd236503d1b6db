namespace Quiver.Platform.Animation.Skeletal;

/// <summary>A named moment an animation reports to the game, with optional values for its handler.</summary>
public sealed class EventData
{
    internal EventData(string name, int intValue, float floatValue, string? stringValue)
    {
        Name = name;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public string Name { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? StringValue { get; }

    public override string ToString() => Name;
}
