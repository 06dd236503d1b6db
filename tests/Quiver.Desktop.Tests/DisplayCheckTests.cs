/*
 * Checks when DisplayCheck reports a missing display: on Linux, with neither variable holding a
 * value. An empty variable counts as unset, and either one alone is enough.
 */
namespace Quiver.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(true, null, null, true)]
    [InlineData(true, "", "", true)]
    [InlineData(true, ":0", null, false)]
    [InlineData(true, null, "wayland-0", false)]
    [InlineData(false, null, null, false)]
    public void Complains_only_on_Linux_without_any_display(bool isLinux, string? display, string? wayland, bool complains)
    {
        // The lookup is passed in, so the rows never touch the process's real environment.
        var message = DisplayCheck.MissingDisplayMessage(isLinux, name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        });

        Assert.Equal(complains, message is not null);
    }
}
