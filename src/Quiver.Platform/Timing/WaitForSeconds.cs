namespace Quiver.Platform.Timing;

/// <summary>A wait of a number of seconds. Cache one where a sequence yields it in a loop.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds, bool realtime = false)
    {
        Seconds = seconds;
        Realtime = realtime;
    }

    public float Seconds { get; }

    public bool Realtime { get; }
}
