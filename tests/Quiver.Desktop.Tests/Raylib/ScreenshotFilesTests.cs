/*
 * Calls ScreenshotFiles.NextPath with a fixed time and a set of paths standing for the files on
 * disk, so the result depends only on which names are taken: the plain timestamp first, then -2,
 * then -3.
 */
using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class ScreenshotFilesTests
{
    [Theory]
    [InlineData(new string[0], "quiver-20250304-050607.png")]
    [InlineData(new[] { "quiver-20250304-050607.png" }, "quiver-20250304-050607-2.png")]
    [InlineData(new[] { "quiver-20250304-050607.png", "quiver-20250304-050607-2.png" }, "quiver-20250304-050607-3.png")]
    public void Never_overwrites_an_earlier_screenshot(string[] existing, string expected)
    {
        var folder = Path.Combine("shots");
        var taken = existing.Select(name => Path.Combine(folder, name)).ToHashSet();

        var path = ScreenshotFiles.NextPath(folder, new DateTime(2025, 3, 4, 5, 6, 7), taken.Contains);

        Assert.Equal(Path.Combine(folder, expected), path);
    }
}
