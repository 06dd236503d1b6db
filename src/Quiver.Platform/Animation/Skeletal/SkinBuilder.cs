using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Attachments of one skin, by slot name and attachment name.</summary>
public sealed class SkinBuilder
{
    private readonly List<(string Slot, Attachment Attachment)> _attachments = [];

    internal SkinBuilder(string name) => Name = name;

    internal string Name { get; }

    internal IReadOnlyList<(string Slot, Attachment Attachment)> Attachments => _attachments;

    public SkinBuilder Attachment(string slot, string name, Sprite sprite)
    {
        _attachments.Add((slot, new Attachment(name, sprite)));
        return this;
    }

    /// <summary>An attachment drawn with strokes and shapes in the bone's units.</summary>
    public SkinBuilder Attachment(string slot, string name, Action<AttachmentBuilder> draw)
    {
        var builder = new AttachmentBuilder();
        draw(builder);
        return Attachment(slot, name, builder.Build(name));
    }
}
