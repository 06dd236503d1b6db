namespace Quiver.Platform.Animation.Skeletal;

/// <summary>A named animation of a rig: keyed bone and slot values, attachment switches and events over a duration.</summary>
public sealed class AnimationData
{
    private readonly PoseTimeline[] _pose;
    private readonly AttachmentTimeline[] _attachments;
    private readonly EventKey[] _events;

    internal AnimationData(string name, float duration, PoseTimeline[] pose, AttachmentTimeline[] attachments, EventKey[] events)
    {
        Name = name;
        Duration = duration;
        _pose = pose;
        _attachments = attachments;
        _events = events;
    }

    public string Name { get; }

    /// <summary>Seconds; a looping entry completes a cycle each time this much track time passes.</summary>
    public float Duration { get; }

    /// <summary>Events in time order.</summary>
    internal ReadOnlySpan<EventKey> Events => _events;

    internal void CaptureBase(Skeleton skeleton)
    {
        foreach (var timeline in _pose)
        {
            timeline.CaptureBase(skeleton);
        }
    }

    internal void Blend(Skeleton skeleton, float time, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        foreach (var timeline in _pose)
        {
            timeline.Blend(skeleton, time, weight);
        }
    }

    internal void ApplyAttachments(Skeleton skeleton, float time)
    {
        foreach (var timeline in _attachments)
        {
            timeline.Apply(skeleton, time);
        }
    }

    public override string ToString() => Name;
}
