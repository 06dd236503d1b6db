/*
 * Checks how FrameTime turns real frame lengths into game time and fixed steps. BeginFrame takes
 * the real length, updates the time properties and returns how many fixed steps the frame must
 * run. Most tests drive it directly; one goes through TestGame to see what components read in
 * their hooks.
 */
using Quiver.Platform.Timing;

namespace Quiver.Platform.Tests.Timing;

public sealed class FrameTimeTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(50)]
    [InlineData(73)]
    public void The_accumulator_gives_fifty_fixed_steps_a_second_at_any_frame_rate(int framesPerSecond)
    {
        var time = new FrameTime();
        var steps = 0;

        for (var i = 0; i < framesPerSecond * 10; i++)
        {
            steps += time.BeginFrame(1f / framesPerSecond);
        }

        // Ten seconds at 50 steps a second make 500; rounding in the summed frame lengths may move
        // one step across the end.
        Assert.InRange(steps, 499, 501);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(10, 5)]
    public void A_long_frame_counts_as_the_maximum_and_time_beyond_the_step_limit_is_dropped(int maxSteps, int expectedSteps)
    {
        var time = new FrameTime { MaxFixedStepsPerFrame = maxSteps };

        // The 0.5 s frame is cut to 0.1 s, which holds five steps of 0.02 s; a limit of 3 lowers
        // that to three.
        var hitch = time.BeginFrame(0.5f);

        Assert.Equal(0.1f, time.DeltaTime);
        Assert.Equal(0.5f, time.UnscaledDeltaTime);
        Assert.Equal(expectedSteps, hitch);
        // With a limit of 3, two steps were left over. Had they been kept, this frame would return
        // three instead of one.
        Assert.Equal(1, time.BeginFrame(0.02f));
    }

    [Fact]
    public void DeltaTime_is_the_fixed_step_inside_FixedUpdate_and_the_frame_time_outside()
    {
        var fixedDeltas = new List<float>();
        var frameDeltas = new List<float>();
        var game = TestGame.Start();
        game.AddProbe("clock", configure: p =>
        {
            p.Journal = null;
            p.DoFixedUpdate = c => fixedDeltas.Add(c.Time.DeltaTime);
            p.DoUpdate = c => frameDeltas.Add(c.Time.DeltaTime);
        });

        game.Frame(30, deltaTime: 1f / 60f);

        // Assert.All passes on an empty list, so this first makes sure that fixed steps did run.
        Assert.NotEmpty(fixedDeltas);
        Assert.All(fixedDeltas, d => Assert.Equal(FrameTime.DefaultFixedDeltaTime, d));
        Assert.All(frameDeltas, d => Assert.Equal(1f / 60f, d));
    }

    [Theory]
    [InlineData(1f / 30f, 1f)]
    [InlineData(1f / 144f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    public void SmoothDeltaTime_converges_to_the_scaled_frame_time(float frame, float timeScale)
    {
        var time = new FrameTime { TimeScale = timeScale };

        for (var i = 0; i < 100; i++)
        {
            time.BeginFrame(frame);
        }

        Assert.Equal(frame * timeScale, time.SmoothDeltaTime, 5);
        Assert.Equal(frame * timeScale, time.DeltaTime, 6);
        // Time scale leaves the unscaled delta and SinceStartup alone: at scale 0.5 a 1/60 s frame
        // gives a DeltaTime of 1/120 but still counts in full here.
        Assert.Equal(frame, time.UnscaledDeltaTime);
        Assert.Equal(100 * frame, time.SinceStartup, 3);
        Assert.Equal(100, time.FrameCount);
    }
}
