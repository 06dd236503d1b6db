using System.Globalization;

namespace Quiver.Platform.Diagnostics;

/// <summary>The numbered older logs beside the current one: quiver.log.1 is the newest, the highest number the oldest.</summary>
public static class LogFiles
{
    public static string Numbered(string path, int number) => path + "." + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves the current log to .1, .1 to .2 and so on; what was the last of <paramref name="kept"/> is
    /// dropped. Stops at the first move that fails, so no older log is overwritten by a later step.
    /// </summary>
    /// <returns>Whether the current log was moved away.</returns>
    public static bool Shift(string path, int kept)
    {
        try
        {
            for (var number = kept; number >= 1; number--)
            {
                var from = number == 1 ? path : Numbered(path, number - 1);
                if (File.Exists(from))
                {
                    File.Move(from, Numbered(path, number), overwrite: true);
                }
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
