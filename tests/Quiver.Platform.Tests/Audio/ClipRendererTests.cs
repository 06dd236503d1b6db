/*
 * Drives a clip renderer with small recipes and records what gets made, what gets handed over and
 * on which thread. Ask builds each request: its recipe adds to _made, possibly on a worker thread,
 * and its arrival callback adds to _handed and _handedOnThreads. A test then calls FinishAll or
 * Deliver, which lets background clips arrive, and compares the records. xUnit creates a new
 * instance for each test case, so the records start empty.
 */
using System.Collections.Concurrent;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Tests.Audio;

public sealed class ClipRendererTests
{
    private readonly MemoryLog _log = new();
    /// <summary>
    /// Recipes can run on several workers at once, so this must take concurrent adds. A bag
    /// promises no order, which is why tests sort it or keep a queue of their own.
    /// </summary>
    private readonly ConcurrentBag<string> _made = [];
    private readonly List<AudioClip> _handed = [];
    private readonly List<int> _handedOnThreads = [];

    /// <summary>
    /// The numbers are recipes run, clips handed over before FinishAll, and clips handed over after
    /// it. Background gives 1, 0, 1, because a made clip waits for the main thread; Skip never runs
    /// the recipe.
    /// </summary>
    [Theory]
    [InlineData(ClipRendering.Inline, 1, 1, 1)]
    [InlineData(ClipRendering.Background, 1, 0, 1)]
    [InlineData(ClipRendering.Skip, 0, 0, 0)]
    public void Each_mode_makes_and_hands_over_when_it_promises(ClipRendering mode, int made, int handedAtOnce, int handedAtLast)
    {
        var clips = new ClipRenderer(mode, _log);

        Ask(clips, "beep");
        var atOnce = _handed.Count;
        clips.FinishAll();

        Assert.Equal((made, handedAtOnce, handedAtLast), (_made.Count, atOnce, _handed.Count));
        Assert.Equal(0, clips.Waiting);
    }

    [Fact]
    public void A_clip_asked_for_before_it_is_made_arrives_at_a_later_delivery_on_the_main_thread()
    {
        using var gate = new ManualResetEventSlim();
        var clips = new ClipRenderer(ClipRendering.Background, _log);

        // The gate holds the recipe open, so the Deliver below surely comes before the clip
        // exists. Deliver must not wait for it: the gate opens only later on this same thread.
        Ask(clips, "music", () => gate.Wait());
        clips.Deliver();
        Assert.Empty(_handed);
        Assert.Equal(1, clips.Waiting);

        gate.Set();
        // Once the name is in _made the worker is all but done, yet nothing may arrive until this
        // thread asks for it.
        SpinWait.SpinUntil(() => !_made.IsEmpty, TimeSpan.FromSeconds(10));
        Assert.Empty(_handed);
        clips.FinishAll();

        Assert.Equal("music", Assert.Single(_handed).Name);
        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(_handedOnThreads));
        Assert.Equal(0, clips.Waiting);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_clip_arrives_once_made_once(int workers)
    {
        var clips = new ClipRenderer(ClipRendering.Background, _log, workers);
        var names = Enumerable.Range(0, 40).Select(i => $"clip {i}").ToArray();

        foreach (var name in names)
        {
            Ask(clips, name);
        }

        clips.FinishAll();
        // FinishAll has already handed everything over, so a clip delivered twice would show up
        // here as a duplicate name.
        clips.Deliver();

        Assert.Equal(names.Order(), _made.Order());
        Assert.Equal(names.Order(), _handed.Select(c => c.Name).Order());
        Assert.All(_handedOnThreads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    [Fact]
    public void One_worker_makes_the_clips_in_the_order_they_were_asked_for()
    {
        var order = new ConcurrentQueue<string>();
        var clips = new ClipRenderer(ClipRendering.Background, _log, workers: 1);
        var names = new[] { "click", "hit", "jingle", "menu music", "battle music" };

        foreach (var name in names)
        {
            Ask(clips, name, () => order.Enqueue(name));
        }

        clips.FinishAll();

        Assert.Equal(names, order);
    }

    [Theory]
    [InlineData(ClipRendering.Inline)]
    [InlineData(ClipRendering.Background)]
    public void A_recipe_that_throws_is_one_plain_log_line_and_the_other_clips_still_arrive(ClipRendering mode)
    {
        var clips = new ClipRenderer(mode, _log);
        var failed = 0;

        Ask(clips, "before");
        // The message has two lines, and only the first may reach the log.
        clips.Request("broken", () => throw new InvalidOperationException("Bar 3 lasts 3.5 beats.\nat the second note"), _ => Assert.Fail("a broken clip arrived"), () => failed++);
        Ask(clips, "after");
        clips.FinishAll();

        Assert.Equal(["after", "before"], _handed.Select(c => c.Name).Order());
        Assert.Equal(1, failed);
        Assert.Equal("sound 'broken' could not be made, the game goes on without it: InvalidOperationException: Bar 3 lasts 3.5 beats.", Assert.Single(_log.Errors));
    }

    [Fact]
    public void After_close_nothing_more_is_made()
    {
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var clips = new ClipRenderer(ClipRendering.Background, _log, workers: 1);

        Ask(clips, "first", () =>
        {
            started.Set();
            gate.Wait();
        });
        Ask(clips, "queued");
        // With the only worker held inside "first", "queued" is certain to be still unstarted when
        // Close is called.
        started.Wait();
        clips.Close();
        Ask(clips, "late");
        // Opened only after Close; any earlier and the worker could go on to "queued" before the
        // renderer closes.
        gate.Set();
        clips.FinishAll();

        Assert.Equal(["first"], _made);
    }

    private void Ask(ClipRenderer clips, string name, Action? whileMaking = null) =>
        clips.Request(
            name,
            () =>
            {
                // Runs before the name is recorded, so a recipe blocked here has not yet counted
                // as made.
                whileMaking?.Invoke();
                _made.Add(name);
                return new AudioClip(name, new float[10]);
            },
            clip =>
            {
                _handed.Add(clip);
                _handedOnThreads.Add(Environment.CurrentManagedThreadId);
            });
}
