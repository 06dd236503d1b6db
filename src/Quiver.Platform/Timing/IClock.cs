namespace Quiver.Platform.Timing;

/// <summary>Wall-clock date and time in the player's local time zone.</summary>
public interface IClock
{
    DateTime Now { get; }

    /// <summary>Today's local date at midnight.</summary>
    DateTime Today => Now.Date;
}
