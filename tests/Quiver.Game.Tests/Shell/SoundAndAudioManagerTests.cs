/*
 * Checks how SoundAndAudioManager turns settings, game state and time into playing sources. Each
 * test but the last starts a headless game, sets values on GameController or through UIManager,
 * calls the manager and reads Enabled, PlayCount, Volume or Clip from the audio sources. The field
 * GameController.sound governs music and GameController.music governs effects, which the names do
 * not suggest.
 */
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Audio;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class SoundAndAudioManagerTests
{
    private static readonly AudioClip Beep = new("beep", new float[441]);

    /// <summary>
    /// With 0 the source is disabled and never started; with 1 SetSound itself starts it, so no
    /// frame is needed before the checks.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    public void SetSound_plays_the_source_only_while_music_is_on(int sound, bool enabled, int plays)
    {
        using var host = GameHost.StartGame();
        GameController.instance!.sound = sound;
        var source = host.Scene!.CreateObject("music").AddComponent<AudioSource>(s => s.Clip = Beep);

        SoundAndAudioManager.instance!.SetSound(source);

        Assert.Equal((enabled, plays), (source.Enabled, source.PlayCount));
        Assert.Equal(enabled, source.IsPlaying);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Effects_are_gated_by_the_effects_setting(int music, int plays)
    {
        using var host = GameHost.StartGame();
        GameController.instance!.music = music;
        var effects = host.Scene!.CreateObject("effects").AddComponent<AudioSource>();
        var fighter = host.Scene.CreateObject("fighter").AddComponent<AudioSource>();
        var sounds = SoundAndAudioManager.instance!;
        // A source of the test's own starts with a PlayCount of 0, so the count below comes from
        // SetAudioOther alone.
        sounds.otherSource = effects;

        sounds.SetAudioOther(Beep);
        sounds.SetAudio(fighter);

        Assert.Equal(plays, effects.PlayCount);
        Assert.Equal(music == 1, fighter.Enabled);
    }

    [Fact]
    public void The_loaded_game_has_every_clip_and_plays_the_festive_loop_for_36_s_then_rests_10_s()
    {
        using var host = GameHost.StartGame();
        var sounds = SoundAndAudioManager.instance!;
        var music = sounds.audioSourceBG!;

        // Each name in GameSounds.Names must also be a public field of the manager; a name without
        // one fails here on the null from GetField.
        Assert.All(Quiver.Game.Content.Sounds.GameSounds.Names, n => Assert.NotNull(typeof(SoundAndAudioManager).GetField(n)!.GetValue(sounds)));
        Assert.Same(sounds.bgNoel, music.Clip);
        Assert.True(music.IsPlaying);

        // Steps just past each limit: 36.2 s is beyond the 36 s of music, and 10.2 s more makes
        // 46.4 s, beyond the rest that ends at 46 s.
        host.StepSeconds(36.2f);
        Assert.False(sounds.isRunBG);
        Assert.False(music.IsPlaying);

        host.StepSeconds(10.2f);
        Assert.True(sounds.isRunBG);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_running_match_picks_one_of_the_two_battle_loops()
    {
        using var host = GameHost.StartGame();
        var sounds = SoundAndAudioManager.instance!;
        GameController.instance!.stateGame = StateGame.RunningGame;

        // The state is set first, because the restarted cycle picks its loop by it. Either battle
        // loop is accepted, as the pick may fall on both.
        sounds.RestartMusicCycle();
        host.Step();

        Assert.Contains(sounds.audioSourceBG!.Clip, new[] { sounds.bg1, sounds.bg2 });
    }

    [Fact]
    public void The_loudness_sliders_set_the_music_at_once_and_every_effect_as_it_plays()
    {
        using var host = GameHost.StartGame();
        var ui = UIManager.instance!;
        var sounds = SoundAndAudioManager.instance!;
        var fighter = host.Scene!.CreateObject("fighter").AddComponent<AudioSource>();

        // The music source must take its volume from the slider call, whereas the effect sources
        // are checked only after a sound has gone through them.
        ui.PressedMusicVolumeSettingPanel(0.3f);
        ui.PressedEffectsVolumeSettingPanel(0.6f);
        sounds.SetAudio(fighter);
        sounds.SetAudioHuman(fighter, Beep);
        sounds.SetAudioOther(Beep);

        Assert.Equal(0.3f, sounds.audioSourceBG!.Volume);
        Assert.Equal((0.6f, 0.6f), (fighter.Volume, sounds.otherSource!.Volume));
        host.StepSeconds(46.5f); // the next stretch of music starts at the chosen loudness too
        Assert.True(sounds.audioSourceBG.IsPlaying);
        Assert.Equal(0.3f, sounds.audioSourceBG.Volume);
    }

    /// <summary>
    /// A missing value, one above the range and NaN all come out as full loudness. NaN needs its
    /// own case, since Math.Clamp would hand it back unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)] // a store from before the sliders
    [InlineData(0.4f, 0.4f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_stored_loudness_is_read_at_start(float? stored, float expected)
    {
        var store = new InMemorySettingsStore();
        FirstRun.Initialise(store, new ManualClock(GameHost.Today), "en");
        // Removes whatever the first run stored, so the null case really starts without the key.
        store.DeleteKey(GamePlayVariable.musicVolume);
        if (stored is { } value)
        {
            store.SetFloat(GamePlayVariable.musicVolume, value);
        }

        using var host = GameHost.StartGame(store);

        Assert.Equal(expected, GameController.instance!.musicVolume);
    }

    /// <summary>
    /// The name is checked without a running game, so a bare manager is enough. Assert.Throws wants
    /// exactly ArgumentException, not a subclass.
    /// </summary>
    [Fact]
    public void An_unknown_clip_name_is_refused() =>
        Assert.Throws<ArgumentException>(() => new SoundAndAudioManager().SetClip("nope", Beep));
}
