namespace Quiver.Platform.Timing;

/// <summary>A clock that shows what it is told to; tests move it by days to cross midnight.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
