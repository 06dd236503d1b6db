using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Audio;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class SoundAndAudioManagerTests
{
    private static readonly AudioClip Beep = new("beep", new float[441]);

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
        sounds.otherSource = effects;

        sounds.SetAudioOther(Beep);
        sounds.SetAudio(fighter);

        Assert.Equal(plays, effects.PlayCount);
        Assert.Equal(music == 1, fighter.Enabled);
    }
}
