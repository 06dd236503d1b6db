/*
 * Throws from every kind of user hook and checks both ways the runtime can treat it. Run builds an
 * object named "faulty" that fails at the chosen place, then plays four frames and destroys the
 * object halfway. Without rethrow there must be one logged error and a neighbour that misses no
 * frame; with rethrow the same exception must come out of Run. Each place must therefore throw
 * exactly once in a run.
 */
using System.Collections;
using Quiver.Platform.Timing;

namespace Quiver.Platform.Tests.Scenes;

public sealed class ExceptionTests
{
    public static TheoryData<string> Places => ["Awake", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDestroy", "sequence", "wait condition", "delayed call", "Draw"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Without_rethrow_a_failing_hook_is_logged_and_the_frame_goes_on(string place)
    {
        var game = TestGame.Start(rethrow: false);
        var after = game.AddProbe("after");
        game.Frame();

        Run(game, place);

        Assert.Equal(1, game.Runtime.ExceptionCount);
        var error = Assert.Single(game.Log.Errors);
        Assert.Contains("faulty", error, StringComparison.Ordinal);
        Assert.Contains("boom", error, StringComparison.Ordinal);
        // One frame before Run and four inside it make five; a lower count would mean that the
        // failure cut a frame short for other objects.
        Assert.Equal(5, after.Count("Update"));
        Assert.Equal(5, after.Count("LateUpdate"));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void With_rethrow_a_failing_hook_surfaces_to_the_caller(string place)
    {
        var game = TestGame.Start(rethrow: true);

        // All of Run sits inside the check because the place decides which call throws: Awake
        // fails while the probe is added, the others in a later call.
        var thrown = Assert.Throws<InvalidOperationException>(() => Run(game, place));

        Assert.Equal("boom", thrown.Message);
    }

    private static void Run(TestGame game, string place)
    {
        void Boom() => throw new InvalidOperationException("boom");
        var thrown = false;
        // Used for hooks that run every frame, which would otherwise throw several times and spoil
        // the count of one. Awake, Start and OnDestroy run once anyway and use Boom directly.
        void BoomOnce()
        {
            if (!thrown)
            {
                thrown = true;
                Boom();
            }
        }

        var faulty = game.AddProbe("faulty", configure: p =>
        {
            switch (place)
            {
                case "Awake":
                    p.DoAwake = _ => Boom();
                    break;
                case "Start":
                    p.DoStart = _ => Boom();
                    break;
                case "FixedUpdate":
                    p.DoFixedUpdate = _ => BoomOnce();
                    break;
                case "Update":
                    p.DoUpdate = _ => BoomOnce();
                    break;
                case "LateUpdate":
                    p.DoLateUpdate = _ => BoomOnce();
                    break;
                case "OnDestroy":
                    p.DoDestroy = _ => Boom();
                    break;
                case "sequence":
                    p.DoStart = s => s.StartCoroutine(Fail(Wait.NextFrame));
                    break;
                case "wait condition":
                    // The condition itself throws, so Fail never gets past its yield. An error
                    // count of one also requires that the condition is not polled again after
                    // failing.
                    p.DoStart = s => s.StartCoroutine(Fail(Wait.Until(() => throw new InvalidOperationException("boom"))));
                    break;
                case "delayed call":
                    // The delay is longer than one 0.02 s frame, so the exception rises from a
                    // later frame and not from Start.
                    p.DoStart = s => s.Invoke(Boom, 0.03f);
                    break;
                case "Draw":
                    // The renderer sits on the faulty object itself, so the logged error can be
                    // matched by the same name.
                    p.GameObject.AddComponent<JournalRenderer>(r => r.DoDraw = BoomOnce);
                    break;
            }
        });

        game.Frame(2);
        game.Scene.Destroy(faulty.GameObject);
        game.Frame(2);
    }

    /// <summary>
    /// Yields first, so the exception comes when the sequence is resumed and not from the
    /// StartCoroutine call.
    /// </summary>
    private static IEnumerator Fail(object wait)
    {
        yield return wait;
        throw new InvalidOperationException("boom");
    }
}
