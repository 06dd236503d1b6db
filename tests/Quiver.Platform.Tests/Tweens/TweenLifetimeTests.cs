/*
 * Checks what ends a tween other than running its course, and what the end does to its value, its
 * OnComplete callback and its handle. Tweens are started on objects of a test scene, frames are
 * stepped by hand, and the tween is killed, or its target hidden or destroyed, on the way. Extra
 * frames then run so that a tween which wrongly survived would show itself. The last test checks
 * that pooled tweens are reused without allocating.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Tweens;

namespace Quiver.Platform.Tests.Tweens;

public sealed class TweenLifetimeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no tween or object carries
    /// over from one test to the next.
    /// </summary>
    private readonly TweenTestScene _s = new();

    [Fact]
    public void Killing_a_target_stops_only_its_tweens_without_completing_them()
    {
        var a = _s.Object("a");
        var b = _s.Object("b");
        var completions = 0;
        a.TweenLocalMoveX(1f, 1f).OnComplete(() => completions++);
        a.TweenScale(2f, 1f).OnComplete(() => completions++);
        b.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        _s.Frames(10);
        // Read before the kill and compared exactly afterwards, since a killed tween must leave
        // the value where it was, neither reset nor moved to the end.
        var heldAt = a.LocalPosition.X;

        // The result is the number of tweens stopped: the move and the scale on a, but not the
        // move on b.
        Assert.Equal(2, Tween.Kill(a));
        _s.Frames(60);

        Assert.Equal(heldAt, a.LocalPosition.X);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Killing_a_game_object_kills_the_tweens_of_its_transform_and_components()
    {
        var sprite = _s.Sprite();
        sprite.Transform.TweenLocalMoveX(1f, 1f);
        sprite.TweenColor(Color.Black, 1f);

        // The two tweens have different targets, the transform and the renderer, yet killing their
        // shared game object must find both.
        Assert.Equal(2, Tween.Kill(sprite.GameObject));
        Assert.False(Tween.IsTweening(sprite));
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_completes_once()
    {
        var box = _s.Object();
        var completions = 0;
        // An odd number of yoyo loops ends at the target, so the jump goes to 4; with two loops
        // the end would be back at 0.
        var handle = box.TweenLocalMoveX(4f, 1f).SetLoops(3, LoopType.Yoyo).SetDelay(0.5f).OnComplete(() => completions++);

        // No frame has run, so the tween is still in its delay. The second kill meets an ended
        // tween and must not call OnComplete again.
        handle.Kill(complete: true);
        handle.Kill(complete: true);
        _s.Frames(120);

        Assert.Equal(4f, box.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_pooled_object()
    {
        var box = _s.Object();
        var old = box.TweenLocalMoveX(1f, 0.1f);
        // Ten frames are about 0.17 s, past the 0.1 s duration, so the first tween has ended and
        // its object is free for the next one.
        _s.Frames(10);
        var oldCompletions = 0;
        var current = box.TweenLocalMoveX(5f, 1f).SetEase(Ease.Linear);

        // Each call would leave a mark if it reached the new tween: endless loops would keep it
        // active, the callback would count, and the kill would stop it short of 5.
        old.SetLoops(-1).OnComplete(() => oldCompletions++).Kill();
        _s.Frames(60);

        Assert.False(old.IsActive);
        Assert.False(current.IsActive);
        Assert.Equal(5f, box.LocalPosition.X);
        Assert.Equal(0, oldCompletions);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("destroy")]
    [InlineData("destroy renderer")]
    public void A_tween_whose_target_is_hidden_or_destroyed_stops_without_completing(string how)
    {
        var parent = _s.Object("parent");
        var sprite = _s.Sprite();
        sprite.Transform.SetParent(parent, keepWorld: false);
        var completions = 0;
        var move = sprite.Transform.TweenLocalMoveX(1f, 0.5f).OnComplete(() => completions++);
        var fade = sprite.TweenColor(Color.Clear, 0.5f).OnComplete(() => completions++);
        // Five frames are about 0.08 s of 0.5 s, so both tweens are under way when the target
        // goes.
        _s.Frames(5);

        switch (how)
        {
            case "hide":
                sprite.GameObject.SetActive(false);
                break;
            case "hide parent":
                parent.GameObject.SetActive(false);
                break;
            case "destroy":
                _s.Scene.Destroy(sprite.GameObject);
                break;
            default:
                _s.Scene.Destroy(sprite);
                break;
        }

        _s.Frames(60);

        // With only the renderer gone the move on the still-live transform runs on and completes.
        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.Equal(how == "destroy renderer" ? 1 : 0, completions);
        Assert.NotEqual(Color.Clear, sprite.Color);
    }

    [Fact]
    public void OnComplete_runs_once_even_when_it_kills_its_target_and_starts_a_new_tween_on_it()
    {
        var box = _s.Object();
        var completions = 0;
        // The callback kills with completion the very target whose tween is completing. That tween
        // must already count as ended, or the callback would run again from inside itself. The
        // scale started afterwards must survive and bring the box back to one.
        box.TweenScale(2f, 0.2f).OnComplete(() =>
        {
            completions++;
            Tween.Kill(box, complete: true);
            box.TweenScale(Vector3.One, 0.2f);
        });

        _s.Frames(60);

        Assert.Equal(1, completions);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void Running_pooled_tweens_allocates_nothing_once_warm()
    {
        var boxes = Enumerable.Range(0, 8).Select(i => _s.Object($"box{i}")).ToArray();
        var sprite = _s.Sprite();
        var completions = 0;
        // One delegate is made up front and reused, because a capturing lambda written inside the
        // round would allocate and spoil the measurement.
        Action done = () => completions++;
        void StartRound()
        {
            foreach (var box in boxes)
            {
                box.TweenMove(new Vector3(3f, 1f, 0f), 0.1f).SetEase(Ease.OutBack).OnComplete(done);
                box.TweenLocalRotate(-360f, 0.1f).SetLoops(2, LoopType.Yoyo);
                box.TweenLocalJump(Vector3.Zero, 2f, 2, 0.1f);
            }

            sprite.TweenColor(Color.Black, 0.05f).SetLoops(2, LoopType.Yoyo).OnComplete(done);
        }

        // The first round is the warm-up: it fills the pool and gets one-time allocations out of
        // the way before the counter is read.
        StartRound();
        // The longest tweens take 2 × 0.1 s, or 12 frames, so 20 frames let the whole round end
        // before its objects are needed again.
        _s.Frames(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        StartRound();
        _s.Frames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Nine callbacks a round, eight box moves and one sprite colour, over two rounds. This
        // also proves that the measured round really ran to its end.
        Assert.Equal(18, completions);
        Assert.Equal(0, allocated);
    }
}
