/*
 * Sends lines through a composite log into two in-memory logs and checks that both got the same
 * lines in the same order.
 */
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Tests.Logging;

public sealed class CompositeLogTests
{
    [Fact]
    public void Every_sink_hears_every_line_in_order()
    {
        var file = new MemoryLog();
        var console = new MemoryLog();
        var log = new CompositeLog(file, console);

        log.Info("one");
        log.Error("two");

        Assert.Equal([(LogLevel.Info, "one"), (LogLevel.Error, "two")], file.Lines);
        Assert.Equal(file.Lines, console.Lines);
    }
}
