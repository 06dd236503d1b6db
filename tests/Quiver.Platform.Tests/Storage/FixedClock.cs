/*
 * Freezes GetUtcNow at the instant passed in; GetTimestamp and timers still follow real time.
 */
namespace Quiver.Platform.Tests.Storage;

internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
