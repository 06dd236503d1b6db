/*
 * Checks how DataFolder chooses the folder for saved data and what it says when it cannot.
 * TryResolve takes the named folder, a lookup for environment variables and the home folder as
 * arguments, so the tests feed it made-up values through the Environment helper and do not read
 * the real ones. Only the EnsureExists test touches the disk, in a TempFolder.
 */
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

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
        // Writes out the short forms: "~/.local/share/quiver" becomes
        // /home/player/.local/share/quiver, and "./saves" becomes the full path of saves under the
        // current folder.
        expected = expected.StartsWith('~') ? Home + expected[1..]
            : expected.StartsWith('.') ? Path.GetFullPath(expected[2..])
            : expected;

        Assert.True(DataFolder.TryResolve(explicitFolder, Environment(xdgDataHome, Home), Home, out var resolved, out var error));

        Assert.Equal(expected, resolved);
        Assert.Null(error);
    }

    // .NET reports a home folder that does not exist as "", which once put the data folder under the working folder.
    [Theory]
    [InlineData(null, "/nonexistent", "", "the home folder /nonexistent does not exist")]
    [InlineData(null, null, "", "no home folder is known")]
    [InlineData("relative/data", "/nonexistent", "", "the home folder /nonexistent does not exist")]
    [InlineData(null, "somewhere", "somewhere", "the home folder somewhere is not an absolute path")]
    public void Without_a_usable_home_the_start_is_refused_with_the_reason(string? xdgDataHome, string? homeVariable, string homeFolder, string reason)
    {
        // A relative XDG_DATA_HOME counts as not set, so that row gives the same message as the
        // one without it.
        Assert.False(DataFolder.TryResolve(null, Environment(xdgDataHome, homeVariable), homeFolder, out var resolved, out var error));

        Assert.Null(resolved);
        Assert.Equal($"there is no data folder to use: {reason} and XDG_DATA_HOME is not set; name one with --data-dir", error);
    }

    [Theory]
    [InlineData("saves", null)]
    [InlineData(null, "/xdg")]
    public void A_named_folder_needs_no_home(string? explicitFolder, string? xdgDataHome)
    {
        Assert.True(DataFolder.TryResolve(explicitFolder, Environment(xdgDataHome, "/nonexistent"), "", out var resolved, out _));

        Assert.True(Path.IsPathFullyQualified(resolved));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_named_with_a_plain_reason()
    {
        using var folder = new TempFolder();
        // A plain file stands where a parent folder is needed, so creation fails whatever rights
        // the user has.
        var file = folder.File("a-file");
        File.WriteAllText(file, "");

        var ex = Assert.ThrowsAny<IOException>(() => DataFolder.EnsureExists(Path.Combine(file, "quiver")));

        Assert.Equal($"cannot create the data folder {Path.Combine(file, "quiver")} (part of the path is missing or is not a folder)", ex.Message);
    }

    /// <summary>
    /// Any other variable name yields an absolute path that no test expects, so a lookup of the
    /// wrong variable can show up in the result.
    /// </summary>
    private static Func<string, string?> Environment(string? xdgDataHome, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdgDataHome,
        "HOME" => home,
        _ => "/wrong-variable",
    };
}
