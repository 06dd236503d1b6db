using System.Collections.Concurrent;
using Quiver.Platform.Audio;
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, made by code while the game loads and named as the sound manager's fields are.
/// Rendering is deterministic: the same name gives the same samples on every run.
/// </summary>
public static class GameSounds
{
    // Effects peak a little under full scale; clicks are quieter because they come often; music sits
    // below the effects so hits and pings carry over it.
    private const float _effectPeak = 0.85f;
    private const float _interfacePeak = 0.6f;
    private const float _musicPeak = 0.7f;

    private static readonly SoundRecipe[] _recipes =
    [
        new("bgNoel", SoundGroup.Music, ChristmasTheme.Render, _musicPeak),
        new("bg1", SoundGroup.Music, MenuTheme.Render, _musicPeak),
        new("bg2", SoundGroup.Music, BattleTheme.Render, _musicPeak),
        new("headshot", SoundGroup.Effect, HitSounds.Headshot, _effectPeak),
        new("trungnguoi", SoundGroup.Effect, HitSounds.Trungnguoi, _effectPeak),
        new("trungGo", SoundGroup.Effect, HitSounds.TrungGo, _effectPeak),
        new("dead", SoundGroup.Effect, HitSounds.Dead, _effectPeak),
        new("arrowExplosion", SoundGroup.Effect, ElementSounds.ArrowExplosion, 0.9f),
        new("fire", SoundGroup.Effect, BowSounds.Fire, _effectPeak),
        new("getNewWeapon", SoundGroup.Jingle, StingSounds.GetNewWeapon, _effectPeak),
        new("coinAdd", SoundGroup.Effect, RewardSounds.CoinAdd, 0.7f),
        new("spin", SoundGroup.Effect, RewardSounds.Spin, _interfacePeak),
        new("ice", SoundGroup.Effect, ElementSounds.Ice, _effectPeak),
        new("attackShield", SoundGroup.Effect, ShieldSounds.AttackShield, _effectPeak),
        new("useShield", SoundGroup.Effect, ShieldSounds.UseShield, _effectPeak),
        new("heal", SoundGroup.Effect, RewardSounds.Heal, _effectPeak),
        new("blackList", SoundGroup.Effect, StingSounds.BlackList, 0.9f),
        new("clickButton", SoundGroup.Effect, InterfaceSounds.ClickButton, _interfacePeak),
        new("clickButtonInfoScroll", SoundGroup.Effect, InterfaceSounds.ClickButtonInfoScroll, _interfacePeak),
        new("openBox", SoundGroup.Effect, RewardSounds.OpenBox, _effectPeak),
        new("dongDau", SoundGroup.Effect, InterfaceSounds.DongDau, _effectPeak),
        new("scroll", SoundGroup.Effect, InterfaceSounds.Scroll, _interfacePeak),
        new("blackListComplete", SoundGroup.Jingle, StingSounds.BlackListComplete, _effectPeak),
        new("endGameWin", SoundGroup.Jingle, EndGameJingles.EndGameWin, _effectPeak),
        new("endGameDraw", SoundGroup.Jingle, EndGameJingles.EndGameDraw, _effectPeak),
        new("endGameLose", SoundGroup.Jingle, EndGameJingles.EndGameLose, _effectPeak),
        new("upgrade", SoundGroup.Effect, RewardSounds.Upgrade, _effectPeak),
        new("keoCung", SoundGroup.Effect, BowSounds.KeoCung, 0.75f),
        new("fireGrowBig", SoundGroup.Effect, ElementSounds.FireGrowBig, _effectPeak),
        new("fireGrowSmall", SoundGroup.Effect, ElementSounds.FireGrowSmall, _effectPeak),
        new("fireWork", SoundGroup.Effect, CelebrationSounds.FireWork, _effectPeak),
    ];

    private static readonly Dictionary<string, SoundRecipe> _byName = _recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> _cache = new(StringComparer.Ordinal);

    /// <summary>Every clip name, in the order the sound manager declares its fields.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. _recipes.Select(r => r.Name)];

    /// <summary>The names cheapest first: effects, then jingles, then the music loops.</summary>
    public static IReadOnlyList<string> NamesByCost { get; } = [.. _recipes.OrderBy(r => r.Group).Select(r => r.Name)];

    public static SoundGroup GroupOf(string name) => Find(name).Group;

    /// <summary>How many clips the group has.</summary>
    public static int CountOf(SoundGroup group) => _recipes.Count(r => r.Group == group);

    /// <summary>Makes one clip (mono, 44.1 kHz). Each call renders afresh; keep the clip.</summary>
    public static AudioClip Render(string name)
    {
        var recipe = Find(name);
        return SynthBuffer.ToClip(recipe.Name, recipe.Render(), recipe.Peak);
    }

    /// <summary>Every clip rendered afresh, one per step, cheapest first; the music loops come last and take the longest.</summary>
    public static IEnumerable<AudioClip> RenderAll()
    {
        foreach (var name in NamesByCost)
        {
            yield return Render(name);
        }
    }

    /// <summary>
    /// Like <see cref="Render"/>, but each clip is made once per process and shared afterwards, however many
    /// threads ask at once. Rendering is deterministic and nobody writes to a clip's samples, so a second game
    /// started in the same process (tests do this all the time) gets the same clips for free.
    /// </summary>
    public static AudioClip Load(string name)
    {
        _ = Find(name);
        // The lazy value, not the dictionary, guarantees one render: two threads racing here share one Lazy.
        return _cache.GetOrAdd(name, static n => new Lazy<AudioClip>(() => Render(n))).Value;
    }

    /// <summary>Every clip through <see cref="Load"/>, cheapest first.</summary>
    public static IEnumerable<AudioClip> LoadAll()
    {
        foreach (var name in NamesByCost)
        {
            yield return Load(name);
        }
    }

    private static SoundRecipe Find(string name) =>
        _byName.TryGetValue(name, out var recipe) ? recipe : throw new ArgumentException($"No sound is called '{name}'.", nameof(name));
}
