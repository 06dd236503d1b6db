/*
 * Checks a log that writes to any text writer: which levels it lets through, how it stamps times,
 * and that a failing or closed writer never throws back at the caller.
 */
using System.Globalization;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Tests.Logging;

public sealed class TextWriterLogTests
{
    [Fact]
    public void Lines_below_the_minimum_are_left_out()
    {
        var writer = new StringWriter();
        var log = new TextWriterLog(writer, LogLevel.Warning);

        log.Info("quiet");
        log.Warning("loud");
        log.Error("louder");

        var lines = writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Skips the 24-character time and the space after it, which differ from run to run.
        Assert.Equal(["warn  loud", "error louder"], lines.Select(l => l[25..]));
    }

    // A Thai locale stamped log lines with the Buddhist year (2569), Arabic ones with other calendars.
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void Times_follow_no_culture(string culture)
    {
        var writer = new StringWriter(CultureInfo.InvariantCulture);
        // Only the logging runs under the other culture; the stamp is read back with the invariant
        // one.
        using (new CultureScope(culture))
        {
            new TextWriterLog(writer).Info("ready");
        }

        var stamp = DateTime.ParseExact(writer.ToString()[..24], "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        // A year from another calendar would land centuries away, so an hour either side is tight
        // enough.
        Assert.InRange(stamp, DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddHours(1));
    }

    // A full disk under the log once ended the whole game with an IOException.
    [Fact]
    public void A_writer_that_fails_loses_the_line_and_nothing_else()
    {
        using var disk = new FailingStream();
        // AutoFlush passes each line to the stream at once, so the failure happens inside the
        // Error call and not at some later flush.
        using var writer = new StreamWriter(disk) { AutoFlush = true };
        var log = new TextWriterLog(writer);

        log.Error("first");
        disk.Full = false;
        log.Info("second");

        Assert.True(disk.FailedWrites > 0);
        Assert.EndsWith("info  second" + Environment.NewLine, System.Text.Encoding.UTF8.GetString(disk.ToArray()));
    }

    [Fact]
    public void A_closed_writer_is_no_reason_to_stop()
    {
        var writer = new StringWriter();
        // A disposed StringWriter throws ObjectDisposedException when written to, and the log has
        // to swallow it.
        writer.Dispose();

        Assert.Null(Record.Exception(() => new TextWriterLog(writer).Error("after close")));
    }
}
