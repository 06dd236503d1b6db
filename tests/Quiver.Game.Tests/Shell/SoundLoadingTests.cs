/*
 * Checks that the game copes with clips that come late or not at all. StartScene opens the game or
 * practice scene with clips rendered in the background or skipped, and the tests then read the
 * manager's clip fields by name through Clip. Two further tests start a normal game, blank one
 * clip field and later hand the clip back with SetClip, to see what happens to a sound asked for
 * in between. Music waits for its loop, while an effect is dropped.
 */
using System.Diagnostics;
using Quiver.Game.Content;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Game.Development.Practice;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell;

/// <summary>Sounds made off the main thread, sounds not made yet, and no sounds at all.</summary>
[Collection(WholeGameCollection.Name)]
public class SoundLoadingTests
{
    /// <summary>
    /// The names in the effect group only; a scene waits for these before it opens, while the music
    /// loops may arrive later.
    /// </summary>
    private static readonly string[] Effects = [.. GameSounds.Names.Where(n => GameSounds.GroupOf(n) == SoundGroup.Effect)];

    [Theory]
    [InlineData("game", ClipRendering.Background, true)]
    [InlineData("practice", ClipRendering.Background, true)]
    [InlineData("game", ClipRendering.Skip, false)]
    [InlineData("practice", ClipRendering.Skip, false)]
    public void A_scene_opens_with_every_effect_in_or_without_any_when_none_are_made(string scene, ClipRendering clips, bool effects)
    {
        using var host = StartScene(scene, clips);
        var sounds = SoundAndAudioManager.instance!;

        Assert.All(Effects, n => Assert.Equal(effects, Clip(sounds, n) is not null));
        // Two seconds' worth of frames at 60 a second, to show that the scene also runs without
        // clips and throws nothing.
        host.Step(120);
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }

    [Fact]
    public void Loaded_in_the_background_every_clip_arrives_once_made_and_the_menu_music_starts()
    {
        using var host = StartScene("game", ClipRendering.Background);
        var sounds = SoundAndAudioManager.instance!;

        // FinishAll completes the outstanding rendering, and the frame after it lets the manager
        // take the clips and start the menu music.
        host.Runtime.Clips.FinishAll();
        host.Step();

        // The very clips the process shares: none was rendered again for this game.
        Assert.All(GameSounds.Names, n => Assert.Same(GameSounds.Load(n), Clip(sounds, n)));
        Assert.Same(sounds.bgNoel, sounds.audioSourceBG!.Clip);
        Assert.True(sounds.audioSourceBG.IsPlaying);
        Assert.Equal(0, host.Runtime.Clips.Waiting);
    }

    [Fact]
    public void Without_a_sound_device_the_music_stretch_waits_and_nothing_plays()
    {
        using var host = StartScene("game", ClipRendering.Skip);
        var sounds = SoundAndAudioManager.instance!;

        // Longer than a full cycle of 36 s music and 10 s rest, so a running count would show.
        // curTime still at 0 means the stretch never began.
        host.StepSeconds(50f);

        Assert.All(GameSounds.Names, n => Assert.Null(Clip(sounds, n)));
        Assert.False(sounds.audioSourceBG!.IsPlaying);
        Assert.Equal((true, 0f), (sounds.isRunBG, sounds.curTime));
    }

    /// <summary>
    /// In a match the music waits even when just one of the two battle loops is missing, whichever
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(false, "bgNoel")]
    [InlineData(true, "bg1")]
    [InlineData(true, "bg2")]
    public void Music_asked_for_before_its_loop_is_made_starts_when_the_loop_arrives(bool inMatch, string missing)
    {
        using var host = GameHost.StartGame();
        var sounds = SoundAndAudioManager.instance!;
        var music = sounds.audioSourceBG!;
        var loop = Clip(sounds, missing)!;
        // The started game already plays its menu loop, which would make the IsPlaying check below
        // fail.
        music.Stop();
        typeof(SoundAndAudioManager).GetField(missing)!.SetValue(sounds, null);
        if (inMatch)
        {
            GameController.instance!.stateGame = StateGame.RunningGame;
        }

        sounds.RestartMusicCycle();
        host.StepSeconds(3f);
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, sounds.curTime);

        sounds.SetClip(missing, loop);
        host.Step();
        Assert.True(music.IsPlaying);
        Assert.Contains(music.Clip, inMatch ? new[] { sounds.bg1, sounds.bg2 } : [sounds.bgNoel]);

        // The stretch is counted from when the music really started.
        host.StepSeconds(35.5f);
        // 35.5 s after the loop arrived the music still plays, and at 36.5 s it has stopped. Had
        // the 3 s of waiting counted, it would have ended at about 33 s.
        Assert.True(music.IsPlaying);
        host.StepSeconds(1f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void An_effect_asked_for_before_it_is_made_is_skipped_and_the_next_one_plays()
    {
        using var host = GameHost.StartGame();
        var sounds = SoundAndAudioManager.instance!;
        var effects = sounds.otherSource!;
        var click = sounds.clickButton!;
        var plays = effects.PlayCount;
        sounds.clickButton = null;

        // Passes null, as a caller does while the clip is not made yet. Nothing is queued: the
        // count later rises by one, not two.
        sounds.SetAudioOther(sounds.clickButton);
        host.Step();
        Assert.Equal(plays, effects.PlayCount);

        sounds.SetClip(nameof(SoundAndAudioManager.clickButton), click);
        sounds.SetAudioOther(sounds.clickButton);
        Assert.Equal((plays + 1, click), (effects.PlayCount, effects.Clip));
    }

    /// <summary>
    /// GetField without flags finds public fields only, so the name must match one exactly.
    /// </summary>
    private static AudioClip? Clip(SoundAndAudioManager sounds, string name) =>
        (AudioClip?)typeof(SoundAndAudioManager).GetField(name)!.GetValue(sounds);

    // Clips made in the background arrive in real time, so the frames are stepped until the scene is in,
    // bounded by the clock rather than by a frame count.
    private static HeadlessHost StartScene(string scene, ClipRendering clips)
    {
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = scene == "game" ? GameScenes.BuildList : [GameScenes.DevelopmentScenes[PracticeScene.Name]],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Seed = 3,
            ClipRendering = clips,
            RethrowExceptions = true,
        });
        host.Start();
        // The game scene is known by its build index; the practice scene counts as in once its
        // first player exists.
        Func<bool> arrived = scene == "game"
            ? () => host.Scene?.BuildIndex == GameScenes.GameSceneIndex
            : () => Manager.instance?.player1 is not null;
        var clock = Stopwatch.StartNew();
        while (!arrived() && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            // Gives the rendering threads real time between frames, which would otherwise spin by
            // far faster than clips are made.
            Thread.Sleep(1);
        }

        // The loop also ends on the 30 s limit, so the condition is asked again to tell a timeout
        // from an arrival.
        Assert.True(arrived(), $"the {scene} scene never became active");
        host.Step();
        return host;
    }
}
