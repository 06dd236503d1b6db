/*
 * Checks how the desktop program explains a display it cannot use, and how it finds that out. The
 * message tests call DisplayCheck.Problem with a made-up environment and a FakeProbe whose answers
 * are fixed, so they need neither an X server nor Wayland. The last two tests run the real
 * SystemDisplayProbe against a display number nobody serves and against a Unix socket opened in a
 * temporary folder.
 */
using Quiver.Desktop.Hosting;

namespace Quiver.Desktop.Tests;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// An empty variable counts as unset: the row with two empty strings gets the same message as
    /// the one with nulls. Off Linux nothing is reported, even with neither variable set.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, true)]
    [InlineData(true, "", "", true)]
    [InlineData(true, ":0", null, false)]
    [InlineData(false, null, null, false)]
    public void Complains_only_on_Linux_without_any_display(bool isLinux, string? display, string? wayland, bool complains)
    {
        // The fake probe reports everything as working, so a complaint here can come only from the
        // variables.
        var message = DisplayCheck.Problem(isLinux, Environment(display, wayland, "/run/user/1000"), new FakeProbe(X11Answer.Opened, waylandListens: true));

        Assert.Equal(complains ? "no display found (DISPLAY is not set); run it on a desktop, under Xvfb, or with --headless" : null, message);
    }

    // raylib crashed on each of these instead of saying what is wrong.
    [Theory]
    [InlineData(":99", null, "NoServer", false, "cannot open the display DISPLAY=:99: no X server answers there; run it on a desktop, under Xvfb, or with --headless")]
    [InlineData(":0", null, "NoLibrary", false, "cannot open the display DISPLAY=:0: libX11.so.6 is missing (install libx11-6, or run with --headless)")]
    [InlineData(":99", "wayland-0", "NoServer", true, "cannot open the display DISPLAY=:99: no X server answers there; run it on a desktop, under Xvfb, or with --headless")]
    [InlineData(null, "wayland-9", "Opened", false, "cannot open the display WAYLAND_DISPLAY=wayland-9: nothing listens at /run/user/1000/wayland-9, and DISPLAY is not set; run it on a desktop, under Xvfb, or with --headless")]
    [InlineData(null, "/run/wl-test", "Opened", false, "cannot open the display WAYLAND_DISPLAY=/run/wl-test: nothing listens at /run/wl-test, and DISPLAY is not set; run it on a desktop, under Xvfb, or with --headless")]
    [InlineData(null, "wayland-0", "Opened", true, "cannot open the display WAYLAND_DISPLAY=wayland-0: the game draws through X11 only and DISPLAY is not set; start it with DISPLAY set (XWayland), or with --headless")]
    public void A_display_that_cannot_be_used_is_named_with_its_value(string? display, string? wayland, string x11, bool waylandListens, string expected)
    {
        // The row carries the answer as the name of an X11Answer member; a misspelt name throws
        // here and fails the row. In the row with both variables set, DISPLAY is the one named
        // although the Wayland socket listens.
        var probe = new FakeProbe(Enum.Parse<X11Answer>(x11), waylandListens);

        Assert.Equal(expected, DisplayCheck.Problem(true, Environment(display, wayland, "/run/user/1000"), probe));
    }

    /// <summary>
    /// The fake says the socket listens, yet the message is about XDG_RUNTIME_DIR: a relative name
    /// gives no path to ask about without that folder.
    /// </summary>
    [Fact]
    public void A_wayland_name_without_a_runtime_folder_cannot_be_found()
    {
        var message = DisplayCheck.Problem(true, Environment(null, "wayland-0", null), new FakeProbe(X11Answer.Opened, waylandListens: true));

        Assert.Equal("cannot open the display WAYLAND_DISPLAY=wayland-0: XDG_RUNTIME_DIR is not set to find its socket, and DISPLAY is not set; run it on a desktop, under Xvfb, or with --headless", message);
    }

    /// <summary>
    /// An absolute name is used as it stands, with or without a runtime folder. A relative one is
    /// joined to the folder, and gives null when the folder is null or empty.
    /// </summary>
    [Theory]
    [InlineData("wayland-0", "/run/user/1000", "/run/user/1000/wayland-0")]
    [InlineData("/run/wl-test", "/run/user/1000", "/run/wl-test")]
    [InlineData("/run/wl-test", null, "/run/wl-test")]
    [InlineData("wayland-0", null, null)]
    [InlineData("wayland-0", "", null)]
    public void The_wayland_socket_is_an_absolute_name_or_one_under_the_runtime_folder(string name, string? runtimeFolder, string? socket)
    {
        Assert.Equal(socket, DisplayCheck.WaylandSocket(name, runtimeFolder));
    }

    [Fact]
    public void The_probe_finds_no_x_server_on_a_display_nobody_serves()
    {
        var display = FreeDisplay();

        var answer = SystemDisplayProbe.Instance.OpenX11(display);

        // Without libX11 on the test machine the probe must still answer, not crash.
        var hasLibrary = System.Runtime.InteropServices.NativeLibrary.TryLoad("libX11.so.6", out _);
        // The expected answer depends on the machine, so the test holds both where libX11 is
        // installed and where it is not.
        Assert.Equal(hasLibrary ? X11Answer.NoServer : X11Answer.NoLibrary, answer);
    }

    [Fact]
    public void The_probe_tells_a_listening_wayland_socket_from_a_dead_one()
    {
        var folder = Directory.CreateTempSubdirectory("quiver-wl-");
        try
        {
            var path = Path.Combine(folder.FullName, "wayland-test");
            // Nothing exists at the path yet, so this covers the missing socket.
            Assert.False(SystemDisplayProbe.Instance.WaylandListens(path));

            using (var listener = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified))
            {
                listener.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
                // Binding only creates the name; a connection is refused until the socket listens.
                listener.Listen();
                Assert.True(SystemDisplayProbe.Instance.WaylandListens(path));
            }

            // The listener was closed at the end of its block, so the same path must now count as
            // dead.
            Assert.False(SystemDisplayProbe.Instance.WaylandListens(path));

            // What a crashed compositor leaves behind: a name nobody answers on.
            File.WriteAllText(path, "");
            // A plain file now stands at the path, so a probe that looked only for the name would
            // wrongly answer true.
            Assert.False(SystemDisplayProbe.Instance.WaylandListens(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A display number with no X server socket behind it.</summary>
    internal static string FreeDisplay()
    {
        // Ends only by returning. A number is skipped if either its socket or its lock file
        // exists: with X987 present and 988 free, the result is ":988".
        for (var number = 987; ; number++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"))
            {
                return $":{number}";
            }
        }
    }

    /// <summary>
    /// Stands in for reading environment variables: a name other than these three gives null, as an
    /// unset variable would.
    /// </summary>
    private static Func<string, string?> Environment(string? display, string? wayland, string? runtimeFolder) => name => name switch
    {
        "DISPLAY" => display,
        "WAYLAND_DISPLAY" => wayland,
        "XDG_RUNTIME_DIR" => runtimeFolder,
        _ => null,
    };

    private sealed class FakeProbe(X11Answer x11, bool waylandListens) : IDisplayProbe
    {
        public X11Answer OpenX11(string display) => x11;

        public bool WaylandListens(string socketPath) => waylandListens;
    }
}
