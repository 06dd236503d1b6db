namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Switches a slot's attachment at its keys (always stepped); a null name empties the slot.</summary>
internal sealed class AttachmentTimeline(int slotIndex, float[] times, string?[] names)
{
    /// <summary>Before the first key the slot is left as it is: attachments are state, not pose.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var key = KeyTimes.LastAtOrBefore(times, time);
        if (key >= 0)
        {
            skeleton.SlotAt(slotIndex).ShowAttachment(names[key]);
        }
    }
}
