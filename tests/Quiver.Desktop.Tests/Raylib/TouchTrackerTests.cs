/*
 * Drives a TouchTracker the way a frame loop does and reads the resulting touches back from an
 * InputSystem. Frame reports the points that are down, and the tracker derives each phase by
 * comparing them with the frame before, so the calls within a test build on each other and their
 * order matters.
 */
using System.Numerics;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Input;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class TouchTrackerTests
{
    private readonly TouchTracker _tracker = new();
    private readonly InputSystem _input = new() { MouseIsFinger = false };

    [Fact]
    public void Turns_touch_points_into_began_moved_stationary_and_ended()
    {
        Frame((0, new Vector2(10, 10)));
        // Finger ids come out one higher than the ids put in: 0 becomes 1 here, and 3 becomes 4
        // below.
        Assert.Equal([new Touch(1, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began)], Touches());

        Frame((0, new Vector2(15, 12)), (3, new Vector2(50, 50)));
        Assert.Equal(
            [
                new Touch(1, new Vector2(15, 12), new Vector2(5, 2), TouchPhase.Moved),
                new Touch(4, new Vector2(50, 50), Vector2.Zero, TouchPhase.Began),
            ],
            Touches());

        // Point 0 is no longer reported, so its touch ends at its last position with no movement.
        Frame((3, new Vector2(50, 50)));
        Assert.Equal(
            [
                new Touch(1, new Vector2(15, 12), Vector2.Zero, TouchPhase.Ended),
                new Touch(4, new Vector2(50, 50), Vector2.Zero, TouchPhase.Stationary),
            ],
            Touches());

        Frame();
        Assert.Equal([new Touch(4, new Vector2(50, 50), Vector2.Zero, TouchPhase.Ended)], Touches());
    }

    [Fact]
    public void Ignores_points_beyond_its_capacity()
    {
        var points = Enumerable.Range(0, TouchTracker.Capacity + 2).Select(i => (i, new Vector2(i, i))).ToArray();

        Frame(points);

        Assert.Equal(TouchTracker.Capacity, _input.TouchCount);
    }

    private void Frame(params (int Id, Vector2 Position)[] points)
    {
        _tracker.Begin();
        foreach (var (id, position) in points)
        {
            _tracker.Add(id, position);
        }

        // Commit has to come before BeginFrame, so that the touches belong to the frame that is
        // then read.
        _tracker.Commit(_input);
        _input.BeginFrame();
    }

    /// <summary>
    /// Sorting by finger id keeps the assertions independent of the order in which the input system
    /// stores touches.
    /// </summary>
    private Touch[] Touches() => Enumerable.Range(0, _input.TouchCount).Select(_input.GetTouch).OrderBy(t => t.FingerId).ToArray();
}
