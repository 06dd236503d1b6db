/*
 * Checks that raylib's log messages about its own screenshots and recordings are told apart from
 * its other messages. The first test feeds single lines to BuiltInScreenshot.IsCaptureReport, and
 * the second sends whole messages through RaylibLog.Deliver with a real file on disk and reads
 * back what reached the log.
 */
using Quiver.Desktop.Raylib;
using Quiver.Platform.Diagnostics;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class BuiltInScreenshotTests
{
    /// <summary>
    /// A report counts when it starts with SYSTEM or FILEIO and its bracketed path ends in
    /// screenshot or screenrec, exactly three digits and the extension. The false rows each break
    /// one part: a letter in the first, middle or last digit, a fourth digit, another extension or
    /// prefix, no bracketed path, or a message cut off after the bracket.
    /// </summary>
    [Theory]
    [InlineData("SYSTEM: [/home/me/screenshot000.png] Screenshot taken successfully", true)]
    [InlineData("SYSTEM: [/a b/screenshot123.png] Screenshot could not be saved", true)]
    [InlineData("FILEIO: [/home/me/screenshot000.png] Failed to export image", true)]
    [InlineData("FILEIO: [/home/me/screenrec004.gif] Failed to write file", true)]
    [InlineData("FILEIO: [/home/me/quiver-20250101-120000.png] File saved successfully", false)]
    [InlineData("SYSTEM: [/home/me/screenshotABC.png] Screenshot taken successfully", false)]
    [InlineData("SYSTEM: [/home/me/screenshotA00.png] Screenshot taken successfully", false)]
    [InlineData("SYSTEM: [/home/me/screenshot0A0.png] Screenshot taken successfully", false)]
    [InlineData("SYSTEM: [/home/me/screenshot00A.png] Screenshot taken successfully", false)]
    [InlineData("SYSTEM: [/home/me/screenshot0000.png] Screenshot taken successfully", false)]
    [InlineData("SYSTEM: [/home/me/screenshot000.jpg] Screenshot taken successfully", false)]
    [InlineData("TEXTURE: [/home/me/screenshot000.png] Loaded", false)]
    [InlineData("SYSTEM: Start animated GIF recording: screenrec000.gif", false)]
    [InlineData("SYSTEM: [", false)]
    public void Recognises_only_reports_on_raylibs_own_captures(string message, bool isReport)
    {
        Assert.Equal(isReport, BuiltInScreenshot.IsCaptureReport(message));
    }

    // The player's own screenshot000.png was deleted when raylib's report of its capture named it.
    [Fact]
    public void A_report_naming_a_players_file_leaves_the_file_alone_and_out_of_the_log()
    {
        var folder = Directory.CreateTempSubdirectory("quiver-f12-");
        try
        {
            var players = Path.Combine(folder.FullName, "screenshot000.png");
            File.WriteAllText(players, "the player's own picture");
            var log = new MemoryLog();

            RaylibLog.Deliver(log, 3, $"SYSTEM: [{players}] Screenshot taken successfully");
            // An ordinary FILEIO message goes the same way, so the single line expected below
            // shows that the log still works and that only the capture report was held back.
            RaylibLog.Deliver(log, 3, $"FILEIO: [{folder.FullName}/data.txt] File saved successfully");

            Assert.Equal("the player's own picture", File.ReadAllText(players));
            Assert.Equal($"raylib: FILEIO: [{folder.FullName}/data.txt] File saved successfully", Assert.Single(log.Lines).Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
