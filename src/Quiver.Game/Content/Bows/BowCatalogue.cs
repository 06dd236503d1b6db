using Quiver.Game.Content.Bows;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// Every bow, at its fixed index. Bows 0–29 are drawn by the boss roster by kind, so each kind has several
/// of them; 29 is the week-score reward, 30 the VIP bow, 31 the starter-pack bow, 32 and 33 the Christmas
/// bows. The store shows them in pages of six, so power grows page by page.
/// </summary>
/// <remarks>
/// How the numbers were chosen:
/// <list type="bullet">
/// <item>Flight is the same for every bow (a full draw of 6 units launches at 31.2 units/s, 0.8 s across the
/// arena), so the aim a player has learnt carries over to every new bow; 60° either way leaves room for lobs
/// with a short drag without sending full-strength arrows out of sight.</item>
/// <item>Damage is counted in hits against a computer archer of 6 hit points (levels 1–30): the default bow
/// needs 6 body hits or 3 head hits, 1.25 needs 5, 1.5 needs 4, and so on. Single bows climb those steps
/// across the first pages; values that would tie exactly (like 1.2 × 5) are avoided, since float sums may
/// land a hair short of the kill. Each level adds 30 % on top.</item>
/// <item>Bows with more arrows carry less per arrow but more per shot: two arrows one after another land on
/// the same path, three together fan out by ±1.5 units/s (about 3 units apart at the far side), two together
/// by 1.8 units/s.</item>
/// <item>Fire (an extra 1.1 of burn), ice (a freeze of 2–3 s, longest on the single ice bow) and bomb arrows
/// (a blast on top of the hit) are worth more than their damage says; their bows show flames, frost or a
/// bomb, and their arrows are coloured to match.</item>
/// <item>The short aim hint reaches a tenth of a second of flight per step of <c>range</c>: 3 on the first
/// bows (a third of the arena), 7 on the best (most of it).</item>
/// <item>Shape and ornament pairs are all different, and every bow has its own colours.</item>
/// </list>
/// </remarks>
public static class BowCatalogue
{
    public const int DefaultBow = 0;
    public const int WeekRewardBow = 29;
    public const int VipBow = 30;
    public const int StarterPackBow = 31;
    public const int ChristmasBow1 = 32;
    public const int ChristmasBow2 = 33;

    public const float MaxForce = 6f;
    public const float RatioPerForce = 5.2f;
    public const float MaxAngle = 60f;

    private const float TogetherSpacing = 0.2f;
    private const float TripleSpread = 1.5f;
    private const float DoubleSpread = 1.2f;

    public static IReadOnlyList<BowDefinition> All { get; } =
    [
        // Page 1: single arrows, climbing from 6 hits to 4.
        Bow("DEFAULT", BowPattern.Single, ArrowItem.None, 1.0f, 3, "#8b5a2b", "#d9b382", BowShape.Longbow, BowOrnament.Plain),
        Bow("LOLIPOP", BowPattern.Single, ArrowItem.None, 1.1f, 3, "#ff6fae", "#fff0f6", BowShape.Recurve, BowOrnament.Bands),
        Bow("PRIMAL JUNGLE", BowPattern.Single, ArrowItem.None, 1.25f, 3, "#4f6b2f", "#a8c66c", BowShape.Longbow, BowOrnament.Tassels),
        Bow("WOOD CLAN", BowPattern.Single, ArrowItem.None, 1.3f, 4, "#6d4c2f", "#3fa34d", BowShape.Composite, BowOrnament.Plain),
        Bow("HIGH HEAVEN", BowPattern.Single, ArrowItem.None, 1.4f, 4, "#e8e8ff", "#ffd84a", BowShape.Winged, BowOrnament.Gem),
        Bow("BONE BOW", BowPattern.Single, ArrowItem.None, 1.5f, 4, "#efe6d2", "#8c7b63", BowShape.Composite, BowOrnament.Runes),

        // Page 2: two arrows a shot, and the first burning arrows.
        Bow("BAT BOW", BowPattern.DoubleDiscrete, ArrowItem.None, 0.8f, 4, "#3a2b4a", "#9b59b6", BowShape.Winged, BowOrnament.Plain),
        Bow("DEMON KING", BowPattern.DoubleDiscrete, ArrowItem.None, 0.9f, 4, "#6b0f1a", "#ff4d4d", BowShape.Horned, BowOrnament.Gem),
        Bow("PHOENIX", BowPattern.Single, ArrowItem.Fire, 1.5f, 4, "#ff7a1a", "#ffd23f", BowShape.Winged, BowOrnament.Flames),
        Bow("VOID SHARD", BowPattern.DoubleDiscrete, ArrowItem.None, 1.0f, 5, "#2b2d42", "#8d99ae", BowShape.Crescent, BowOrnament.Runes),
        Bow("RAIN BOW", BowPattern.DoubleTogether, ArrowItem.None, 0.9f, 5, "#4dabf7", "#ffe066", BowShape.Crescent, BowOrnament.Bands),
        Bow("FLAME", BowPattern.Single, ArrowItem.Fire, 1.75f, 5, "#c92a2a", "#ffa94d", BowShape.Horned, BowOrnament.Flames),

        // Page 3: ice, and three arrows one after another.
        Bow("CRYSTAL ICE", BowPattern.Single, ArrowItem.Ice, 1.6f, 5, "#74c0fc", "#e7f5ff", BowShape.Composite, BowOrnament.Frost) with { FreezeTime = 3f },
        Bow("VAMPIRE", BowPattern.DoubleTogether, ArrowItem.None, 1.0f, 5, "#5c0a1e", "#e9ecef", BowShape.Reflex, BowOrnament.Gem),
        Bow("SUNSHINE", BowPattern.DoubleDiscrete, ArrowItem.Fire, 1.0f, 5, "#ffb703", "#fb8500", BowShape.Longbow, BowOrnament.Flames),
        Bow("COMPETITOR", BowPattern.TripleDiscrete, ArrowItem.None, 0.75f, 5, "#495057", "#fcc419", BowShape.Composite, BowOrnament.Bands),
        Bow("GREEN EYE", BowPattern.DoubleTogether, ArrowItem.None, 1.1f, 5, "#2b8a3e", "#b2f2bb", BowShape.Recurve, BowOrnament.Gem),
        Bow("GOLDEN GREEN", BowPattern.TripleDiscrete, ArrowItem.None, 0.8f, 5, "#d4a017", "#2f9e44", BowShape.Horned, BowOrnament.Bands),

        // Page 4: bombs and three arrows together.
        Bow("FAR FUTURE", BowPattern.Single, ArrowItem.Bomb, 1.5f, 6, "#343a40", "#15aabf", BowShape.Composite, BowOrnament.Bomb),
        Bow("ROYAL PROTECTOR", BowPattern.TripleTogether, ArrowItem.None, 0.9f, 6, "#1c3d8c", "#ffd43b", BowShape.Winged, BowOrnament.Bands),
        Bow("SNAKE FANG", BowPattern.DoubleTogether, ArrowItem.Ice, 1.1f, 6, "#2f4f2f", "#c0eb75", BowShape.Horned, BowOrnament.Frost),
        Bow("NO WAY BOW", BowPattern.TripleDiscrete, ArrowItem.None, 0.9f, 6, "#f1f3f5", "#74c0fc", BowShape.Recurve, BowOrnament.Plain),
        Bow("DINO CLAWS", BowPattern.TripleTogether, ArrowItem.None, 1.0f, 6, "#7c5a3a", "#f8f0e3", BowShape.Horned, BowOrnament.Tassels),
        Bow("FIRE SLASH", BowPattern.TripleDiscrete, ArrowItem.Fire, 0.9f, 6, "#e8590c", "#ffe8cc", BowShape.Reflex, BowOrnament.Flames),

        // Page 5: the strongest regular bows.
        Bow("COLD STEEL", BowPattern.TripleTogether, ArrowItem.Ice, 1.0f, 6, "#868e96", "#d0ebff", BowShape.Crescent, BowOrnament.Frost) with { FreezeTime = 2f },
        Bow("UNDERWORLD", BowPattern.TripleTogether, ArrowItem.Bomb, 0.9f, 6, "#1b1b1b", "#7048e8", BowShape.Horned, BowOrnament.Bomb),
        Bow("EMERALD DRAGON", BowPattern.TripleDiscrete, ArrowItem.None, 1.1f, 7, "#087f5b", "#63e6be", BowShape.Winged, BowOrnament.Runes),
        Bow("STORM CALLER", BowPattern.DoubleTogether, ArrowItem.None, 1.4f, 7, "#364fc7", "#dbe4ff", BowShape.Reflex, BowOrnament.Runes),
        Bow("NIGHT HUNTER", BowPattern.TripleTogether, ArrowItem.None, 1.2f, 7, "#212529", "#adb5bd", BowShape.Crescent, BowOrnament.Plain),

        // Rewards and offers.
        Bow("CHAMPION", BowPattern.TripleTogether, ArrowItem.Fire, 1.3f, 7, "#f59f00", "#fff3bf", BowShape.Crescent, BowOrnament.Flames),
        Bow("ROYAL CROWN", BowPattern.TripleTogether, ArrowItem.Bomb, 1.3f, 7, "#862e9c", "#ffd43b", BowShape.Winged, BowOrnament.Bomb),
        Bow("STARTER", BowPattern.DoubleTogether, ArrowItem.Fire, 1.25f, 6, "#0b7285", "#ffec99", BowShape.Recurve, BowOrnament.Flames),
        Bow("SNOW FLAKE", BowPattern.TripleDiscrete, ArrowItem.Ice, 1.1f, 7, "#a5d8ff", "#ffffff", BowShape.Winged, BowOrnament.Frost) with { FreezeTime = 2f },
        Bow("CANDY CANE", BowPattern.DoubleTogether, ArrowItem.Fire, 1.25f, 7, "#e03131", "#ffffff", BowShape.Reflex, BowOrnament.Bands),
    ];

    private static BowDefinition Bow(string name, BowPattern pattern, ArrowItem item, float damage, int range, string wood, string trim, BowShape shape, BowOrnament ornament) =>
        new(name, pattern, item, damage, MaxAngle, MaxForce, RatioPerForce, range, Color.FromHex(wood), Color.FromHex(trim), shape, ornament)
        {
            ExtraArrowSpacing = TogetherSpacing,
            ExtraArrowSpread = pattern == BowPattern.DoubleTogether ? DoubleSpread : TripleSpread,
        };
}
