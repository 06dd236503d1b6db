using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>A place on a bone that shows one attachment at a time; slots draw back to front in list order.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>The attachment shown in the setup pose (looked up in the skin), or null for none.</summary>
    public string? AttachmentName { get; }

    public Color Color { get; }

    public override string ToString() => Name;
}
