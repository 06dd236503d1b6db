using System.Diagnostics;

namespace Quiver.Desktop.Hosting;

/// <summary>Real time between frames.</summary>
internal sealed class FrameClock
{
    private const float FirstFrame = 1f / 60f;

    private readonly Stopwatch _watch = new();

    /// <summary>Seconds since the previous tick; the first tick after a restart counts as one 60 Hz frame.</summary>
    public float Tick()
    {
        if (!_watch.IsRunning)
        {
            _watch.Start();
            return FirstFrame;
        }

        var elapsed = (float)_watch.Elapsed.TotalSeconds;
        _watch.Restart();
        return elapsed;
    }

    /// <summary>Forgets the time since the last tick (the window was minimized; the game did not run).</summary>
    public void Restart() => _watch.Reset();
}
