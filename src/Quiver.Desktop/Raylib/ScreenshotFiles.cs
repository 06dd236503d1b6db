using System.Globalization;

namespace Quiver.Desktop.Raylib;

/// <summary>Names for F12 screenshots: quiver-yyyyMMdd-HHmmss.png, with a counter when a second has several.</summary>
internal static class ScreenshotFiles
{
    public static string NextPath(string folder, DateTime now, Func<string, bool> exists)
    {
        var stem = "quiver-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }

        return path;
    }
}
