/*
 * Checks how playing time, pause, master volume and scene unloading affect sources as the runtime
 * runs. The backend does not tell a source that its clip is over; the tests advance frames and
 * expect IsPlaying to drop once the clip's length has passed. Global settings go through
 * Runtime.Audio and are read back from the recording backend.
 */
using Quiver.Platform.Audio;

namespace Quiver.Platform.Tests.Audio;

/// <summary>
/// Frame counts stay a frame clear of the exact end, so rounding of the summed 0.02 s steps cannot
/// decide a result.
/// </summary>
public sealed class AudioSystemTests
{
    private readonly AudioSourceScene _s = new();

    // The beep lasts five frames of 0.02 s; the frame that plays it does not count.
    [Theory]
    [InlineData(false, 4, true)]
    [InlineData(false, 6, false)]
    [InlineData(true, 600, true)]
    public void A_clip_that_ran_out_ends_the_source_unless_it_loops(bool loop, int frames, bool playing)
    {
        var source = _s.AddSource(loop: loop);
        source.Play();

        _s.Frames(frames);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing ? 1 : 0, AudioSystem.Of(_s.Scene).PlayingCount);
    }

    /// <summary>
    /// Eight frames pass in all, more than the five of the beep, so the source still plays just
    /// because the restart set its time back to zero.
    /// </summary>
    [Fact]
    public void A_restart_before_the_end_plays_the_whole_clip_again()
    {
        var source = _s.AddSource();
        source.Play();
        _s.Frames(4);

        source.Play();
        _s.Frames(4);

        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Two frames outlast the 0.01 s chirp. The source is idle by then, so Stop sends nothing and
    /// the log holds two Play calls in a row.
    /// </summary>
    [Fact]
    public void A_finished_source_sends_no_stop_and_plays_again_on_request()
    {
        var source = _s.AddSource(clip: AudioSourceScene.Chirp);
        source.Play();
        _s.Frames(2);

        source.Stop();
        source.Play();

        Assert.Equal([(NullAudioCallKind.Play, "chirp"), (NullAudioCallKind.Play, "chirp")], _s.Calls);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Twenty frames are 0.4 s, four times the beep. The six frames after the pause show that its
    /// time runs on again.
    /// </summary>
    [Fact]
    public void While_paused_nothing_runs_out()
    {
        var source = _s.AddSource();
        source.Play();

        _s.Runtime.Audio.Paused = true;
        _s.Frames(20);
        var whilePaused = source.IsPlaying;
        _s.Runtime.Audio.Paused = false;
        _s.Frames(6);

        Assert.Equal((true, false), (whilePaused, source.IsPlaying));
    }

    /// <summary>
    /// Mute wins over any level, and a level of 2 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false, 0.4f)]
    [InlineData(0.4f, true, 0f)]
    [InlineData(2f, false, 1f)]
    public void Master_volume_and_mute_reach_the_backend(float master, bool muted, float heard)
    {
        var audio = _s.Runtime.Audio;

        audio.MasterVolume = master;
        audio.Muted = muted;

        Assert.Equal(heard, _s.Backend.MasterVolume);
    }

    [Fact]
    public void Unmuting_brings_back_the_master_volume()
    {
        var audio = _s.Runtime.Audio;
        audio.MasterVolume = 0.6f;
        audio.Muted = true;

        audio.Muted = false;

        Assert.Equal(0.6f, _s.Backend.MasterVolume);
    }

    /// <summary>
    /// Both sources loop and no frame is run, so the silence can come from the shutdown alone.
    /// </summary>
    [Fact]
    public void Unloading_the_scene_silences_its_sources()
    {
        _s.AddSource(loop: true).Play();
        _s.AddSource("other", AudioSourceScene.Chirp, loop: true).Play();

        _s.Runtime.Shutdown();

        Assert.Equal(0, _s.Backend.PlayingCount);
    }
}
