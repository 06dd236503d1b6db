/*
 * Checks which folder DataFolder.Resolve picks: a non-empty explicit folder first, then an
 * absolute XDG_DATA_HOME with "quiver" added, then the default under the user's home.
 */
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    // "~" stands for the user's home folder, "." for the current folder.
    [Theory]
    [InlineData("/games/quiver", "/xdg", "/games/quiver")]
    [InlineData("saves", "/xdg", "./saves")]
    [InlineData("", "/xdg", "/xdg/quiver")]
    [InlineData(null, "/xdg/data", "/xdg/data/quiver")]
    [InlineData(null, "relative/data", "~/.local/share/quiver")]
    [InlineData(null, "", "~/.local/share/quiver")]
    [InlineData(null, null, "~/.local/share/quiver")]
    public void Resolves_override_then_xdg_then_home(string? explicitFolder, string? xdgDataHome, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Turns the shorthand into a real path for this machine, so "./saves" becomes the full
        // path of "saves".
        expected = expected.StartsWith('~') ? home + expected[1..]
            : expected.StartsWith('.') ? Path.GetFullPath(expected[2..])
            : expected;

        // Asking for any other variable yields a path that matches no expectation.
        var resolved = DataFolder.Resolve(explicitFolder, name => name == "XDG_DATA_HOME" ? xdgDataHome : "/wrong-variable");

        Assert.Equal(expected, resolved);
    }
}
