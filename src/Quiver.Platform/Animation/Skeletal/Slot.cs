using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A slot's current attachment and colour. The slot keeps the attachment's <em>name</em>; what that name looks
/// like comes from the skeleton's skin, so changing the skin redresses every slot at once.
/// </summary>
public sealed class Slot
{
    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        Skeleton = skeleton;
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public Skeleton Skeleton { get; }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    public string? AttachmentName { get; private set; }

    /// <summary>What is drawn: the named attachment in the active skin or the default skin, or null.</summary>
    public Attachment? Attachment { get; private set; }

    internal Color BaseColor { get; set; }

    /// <summary>Shows the named attachment if either skin has it, nothing otherwise (no warning: keys and setup poses use this).</summary>
    internal void ShowAttachment(string? name)
    {
        if (name == AttachmentName)
        {
            return;
        }

        AttachmentName = name;
        Attachment = name is null ? null : Skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>Looks the current name up again, after the skin changed.</summary>
    internal void ResolveAttachment() => Attachment = AttachmentName is null ? null : Skeleton.GetAttachment(Data.Index, AttachmentName);

    internal void SetToSetupPose()
    {
        Color = Data.Color;
        ShowAttachment(Data.AttachmentName);
    }

    public override string ToString() => Name;
}
