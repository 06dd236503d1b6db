using System.Runtime.InteropServices;
using Quiver.Desktop.Input;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Input;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Passes the window's input to the game each frame as events, in render-surface pixels with the origin at
/// the bottom left. Every press and release is read as it happens from callbacks placed in front of raylib's
/// (<see cref="GlfwHooks"/>), so a click or key tap shorter than a frame still arrives as a press and then
/// a release; where they cannot be placed, raylib's state is read once a frame (<see cref="PolledInput"/>).
/// </summary>
internal sealed class RaylibInput
{
    private static readonly string[] _anchors = ["GetWindowHandle", "InitWindow"];

    private readonly InputForwarder _forwarder = new();
    private readonly PolledInput? _polled;
    private readonly ILog _log;
    private readonly TouchTracker _touches = new();
    private long _dropped;
    private bool _realTouches;

    /// <param name="hooked">Whether <see cref="GlfwHooks"/> are in place; otherwise raylib's state is polled.</param>
    internal RaylibInput(ILog log, bool hooked)
    {
        _log = log;
        _polled = hooked ? null : new PolledInput();
        _dropped = GlfwHooks.Events.Dropped;
    }

    /// <summary>Places the callbacks on raylib's open window if it can, and says in the log which way input is read.</summary>
    public static RaylibInput Open(ILog log)
    {
        if (TryHook(out var problem))
        {
            // Until the pointer first moves, presses happen where raylib last saw it.
            GlfwHooks.Events.Add(RawInput.Move(GetMousePosition()));
            log.Info("Input: every press and release is read as it happens, from the window's input callbacks.");
            return new RaylibInput(log, hooked: true);
        }

        log.Info($"Input: read once a frame, since raylib's input callbacks cannot be reached ({problem}); a click shorter than a frame is missed.");
        return new RaylibInput(log, hooked: false);
    }

    /// <summary>Posts everything that happened since the last call.</summary>
    /// <returns>What the shell keys asked for.</returns>
    public ShellKeys Collect(InputSystem input, in Letterbox placement)
    {
        _forwarder.Begin(input, placement);
        if (_polled is null)
        {
            _forwarder.AcceptAll(GlfwHooks.Events);
            ReportDropped();
        }
        else
        {
            _polled.Read(_forwarder);
        }

        var shell = _forwarder.End();
        CollectTouches(input, placement);
        return shell;
    }

    private static unsafe bool TryHook(out string problem)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
        {
            problem = "raylib's library is not loaded";
            return false;
        }

        return LoadedSymbols.TryOpen(library, _anchors, out problem) is { } symbols
            && GlfwSetters.TryFind(symbols, out var setters, out problem)
            && GlfwHooks.TryInstall(setters, (nint)GetWindowHandle(), out problem);
    }

    private void ReportDropped()
    {
        var dropped = GlfwHooks.Events.Dropped;
        if (dropped != _dropped)
        {
            _log.Warning($"Input: {dropped - _dropped} events were lost; more came in between two frames than the {GlfwHooks.Capacity} kept.");
            _dropped = dropped;
        }
    }

    private void CollectTouches(InputSystem input, in Letterbox placement)
    {
        // A single touch already arrives as the mouse; only a second finger proves a real touch screen,
        // and from then on the mouse stops being a finger.
        var count = GetTouchPointCount();
        if (count > 1 && !_realTouches)
        {
            _realTouches = true;
            input.MouseIsFinger = false;
        }

        if (!_realTouches)
        {
            return;
        }

        _touches.Begin();
        for (var i = 0; i < count; i++)
        {
            _touches.Add(GetTouchPointId(i), placement.ToRender(GetTouchPosition(i)));
        }

        _touches.Commit(input);
    }
}
