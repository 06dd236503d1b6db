namespace Quiver.Game.Content.Sounds;

/// <summary>Kinds of clip, which differ in length and in how long they take to make.</summary>
public enum SoundGroup
{
    /// <summary>A one-shot effect, 0.05–2.5 s.</summary>
    Effect,

    /// <summary>A short musical phrase, 1–4 s.</summary>
    Jingle,

    /// <summary>A seamless music loop, 20–40 s.</summary>
    Music,
}
