namespace Quiver.Platform.Timing;

/// <summary>Waits, checking once a frame, until a condition reads the wanted value.</summary>
public sealed class WaitCondition
{
    internal WaitCondition(Func<bool> condition, bool resumeWhen)
    {
        Condition = condition;
        ResumeWhen = resumeWhen;
    }

    internal Func<bool> Condition { get; }

    internal bool ResumeWhen { get; }
}
