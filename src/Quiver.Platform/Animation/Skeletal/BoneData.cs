namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A bone of a rig and its setup pose, relative to its parent. The bone's local x axis runs along it, so
/// attachments drawn from (0, 0) to (<see cref="Length"/>, 0) follow the bone.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY, float length)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Length = length;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; }

    public float Y { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public float Length { get; }

    public override string ToString() => Name;
}
