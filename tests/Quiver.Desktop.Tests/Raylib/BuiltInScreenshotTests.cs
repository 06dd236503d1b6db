/*
 * Feeds raylib log lines to BuiltInScreenshot.PathFromLogMessage, which must return the bracketed
 * path only when the line has the SYSTEM prefix, a file name of "screenshot" plus digits and the
 * success wording; each null case breaks just one of these conditions.
 */
using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class BuiltInScreenshotTests
{
    [Theory]
    [InlineData("SYSTEM: [/home/me/screenshot000.png] Screenshot taken successfully", "/home/me/screenshot000.png")]
    [InlineData("SYSTEM: [/a b/screenshot123.png] Screenshot taken successfully", "/a b/screenshot123.png")]
    [InlineData("SYSTEM: [/home/me/screenshot000.png] Screenshot could not be saved", null)]
    [InlineData("FILEIO: [/home/me/screenshot000.png] File saved successfully", null)]
    [InlineData("SYSTEM: [/home/me/quiver-20250101-120000.png] Screenshot taken successfully", null)]
    [InlineData("SYSTEM: [/home/me/screenshotABC.png] Screenshot taken successfully", null)]
    public void Recognises_only_raylibs_own_capture_report(string message, string? path)
    {
        Assert.Equal(path, BuiltInScreenshot.PathFromLogMessage(message));
    }
}
