namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A named set of attachments, keyed by slot and attachment name. A slot names the attachment it wants;
/// the active skin decides what that name looks like, and the default skin fills in what it lacks.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments;

    internal Skin(string name, Dictionary<(int Slot, string Name), Attachment> attachments)
    {
        Name = name;
        _attachments = attachments;
    }

    public string Name { get; }

    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        _attachments.TryGetValue((slotIndex, attachmentName), out var attachment) ? attachment : null;

    internal bool HasAttachmentFor(int slotIndex, string attachmentName) => _attachments.ContainsKey((slotIndex, attachmentName));

    public override string ToString() => Name;
}
