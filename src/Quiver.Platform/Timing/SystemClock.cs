/*
 * Reads the machine's local time afresh on each access to Now.
 */
namespace Quiver.Platform.Timing;

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public DateTime Now => DateTime.Now;
}
