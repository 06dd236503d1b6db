using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>The three end-of-match jingles: won, drawn and lost.</summary>
internal static class EndGameJingles
{
    /// <summary>Won: a brass pick-up into a bright C major chord over timpani, a snare roll and a crash.</summary>
    public static float[] EndGameWin()
    {
        var song = new Song(150f, seed: 701) { ReverbDecay = 1.2f };
        song.AddTrack(LeadVoices.Brass, 0.5f, 0.3f).Play("G4:0.3333 C5 E5 G5:1 E5:0.5 G5:0.5 C6:2.5", 0);
        song.AddTrack(LeadVoices.Pulse, 0.12f, 0.3f).Play("G5:0.3333 C6 E6 G6:1 E6:0.5 G6:0.5 C7:2.5", 0);
        song.AddTrack(LeadVoices.Brass, 0.3f, 0.3f).Play("E4+G4+C5:1 F4+A4+C5:0.5 F4+G4+B4:0.5 E4+G4+C5:2.5", 1);
        song.AddTrack(BassVoices.Pluck, 0.6f).Play("C3:1 F2:0.5 G2:0.5 C2:2.5", 1);
        song.AddTrack(PercussionVoices.Timpani, 0.6f, 0.2f).Play("C2:1 R:1 G1:0.5 C2:1", 1);
        var drums = song.AddTrack(DrumVoices.Snare, 0.25f, 0.2f);
        drums.Hits("ooooxxxX", 2, 0.125);
        song.AddTrack(PercussionVoices.Crash, 0.15f, 0.3f).Note(3, 1, 60);
        return RenderOnce(song, 5.5);
    }

    /// <summary>Drawn: a see-saw figure that comes to rest on an open, unresolved chord — neither happy nor sad.</summary>
    public static float[] EndGameDraw()
    {
        var song = new Song(112f, seed: 711);
        song.AddTrack(KeyVoices.Mallet, 0.5f, 0.3f).Play("E5:0.5 D5 E5 D5 C5:1 D5:1.5", 0);
        song.AddTrack(KeyVoices.EPiano, 0.3f, 0.3f).Play("C4+E4+G4:2 G3+C4+D4:2.5", 0);
        song.AddTrack(BassVoices.Pluck, 0.55f).Play("C3:2 G2:2.5", 0);
        song.AddTrack(DrumVoices.Rim, 0.2f).Hits("x.x.x.x.", 0, 0.5);
        return RenderOnce(song, 4.5);
    }

    /// <summary>Lost: a muted trombone sliding down by semitones, the last note sagging and wavering.</summary>
    public static float[] EndGameLose()
    {
        var song = new Song(110f, seed: 721) { ReverbDecay = 1.6f };
        song.AddTrack(LeadVoices.Trombone, 0.55f, 0.25f).Play("G4:1 F#4 F4 E4:2", 0);
        song.AddTrack(BassVoices.Pluck, 0.45f).Play("C3:1 B2 Bb2 A2:2", 0);
        song.AddTrack(LeadVoices.Pad, 0.25f, 0.3f).Play("A2+E3+C4:2", 3);
        song.AddTrack(PercussionVoices.Timpani, 0.35f, 0.2f).Play("A1:2", 3);
        return RenderOnce(song, 5);
    }
}
