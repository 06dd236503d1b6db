/*
 * Checks what a single audio source sends to the backend when it is played, stopped, changed or
 * taken out of play. Each test adds a source to the shared scene helper, acts on it, and compares
 * the recorded calls with the source's own IsPlaying. The order and number of calls matter as much
 * as their content, since a needless Stop or Volume call fails these tests too.
 */
using Quiver.Platform.Audio;
using static Quiver.Platform.Audio.NullAudioCallKind;

namespace Quiver.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly AudioSourceScene _s = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_sends_the_clip_with_its_loop_and_volume(bool loop)
    {
        var source = _s.AddSource(loop: loop);
        source.Volume = 0.25f;

        source.Play();

        var call = Assert.Single(_s.Backend.Calls);
        Assert.Equal((Play, AudioSourceScene.Beep, loop, 0.25f), (call.Kind, call.Clip, call.Loop, call.Volume));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The voice number ties calls to a source: the restart reuses the first one, so three Play
    /// calls leave two voices sounding.
    /// </summary>
    [Fact]
    public void Playing_again_restarts_on_the_same_voice_while_another_source_gets_its_own()
    {
        var first = _s.AddSource();
        var second = _s.AddSource("other", AudioSourceScene.Chirp);

        first.Play();
        _s.Frames(1);
        first.Play();
        second.Play();

        var voices = _s.Backend.Calls.Select(c => c.Voice).ToArray();
        Assert.Equal([(Play, "beep"), (Play, "beep"), (Play, "chirp")], _s.Calls);
        Assert.Equal(voices[0], voices[1]);
        Assert.NotEqual(voices[0], voices[2]);
        Assert.Equal(2, _s.Backend.PlayingCount);
    }

    /// <summary>
    /// The Stop before Play and the second Stop after it leave no call, so a single Stop is
    /// recorded. A Stop call carries no clip, hence the null.
    /// </summary>
    [Fact]
    public void Stop_silences_once_and_an_idle_source_sends_nothing()
    {
        var source = _s.AddSource();
        source.Stop();
        source.Play();

        source.Stop();
        source.Stop();

        Assert.Equal([(Play, "beep"), (Stop, null)], _s.Calls);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _s.Backend.PlayingCount);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy object")]
    [InlineData("destroy source")]
    public void Leaving_play_stops_the_sound(string how)
    {
        // A looping clip cannot run out, so the recorded Stop must come from leaving play.
        var source = _s.AddSource(loop: true);
        source.Play();

        switch (how)
        {
            case "hide":
                source.GameObject.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
            case "destroy object":
                _s.Scene.Destroy(source.GameObject);
                // Destroying the whole object is checked after a frame has run, while destroying
                // just the component is checked at once.
                _s.Frames(1);
                break;
            default:
                _s.Scene.Destroy(source);
                break;
        }

        Assert.Equal([(Play, "beep"), (Stop, null)], _s.Calls);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _s.Backend.PlayingCount);
    }

    /// <summary>
    /// The refused request leaves no trace: nothing reaches the backend and PlayCount stays at 0.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("no clip")]
    public void Play_does_nothing_on_a_source_out_of_play_or_without_a_clip(string state)
    {
        var source = _s.AddSource();
        switch (state)
        {
            case "hidden":
                source.GameObject.SetActive(false);
                break;
            case "disabled":
                source.Enabled = false;
                break;
            default:
                source.Clip = null;
                break;
        }

        source.Play();

        Assert.Empty(_s.Backend.Calls);
        Assert.Equal((false, 0), (source.IsPlaying, source.PlayCount));
    }

    /// <summary>
    /// Values outside the range are clamped, and NaN, which compares false with both limits, must
    /// come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_volume_change_reaches_the_playing_voice_within_0_to_1(float set, float heard)
    {
        var source = _s.AddSource();
        source.Play();

        source.Volume = set;

        Assert.Equal((Volume, heard), (_s.Backend.Calls[^1].Kind, _s.Backend.Calls[^1].Volume));
        // The first recorded call is the Play, so its voice is the one whose level has to have
        // changed.
        Assert.Equal(heard, _s.Backend.VolumeOf(_s.Backend.Calls[0].Voice));
    }

    /// <summary>
    /// Assert.Single shows that setting the volume while idle sends no call of its own; the value
    /// travels with the Play.
    /// </summary>
    [Fact]
    public void A_volume_change_on_an_idle_source_waits_for_the_next_play()
    {
        var source = _s.AddSource();

        source.Volume = 0.3f;
        source.Play();

        var call = Assert.Single(_s.Backend.Calls);
        Assert.Equal(0.3f, call.Volume);
    }
}
