/*
 * Holds one shared, read-only table of bow definitions, built once when the class is first
 * initialised. A bow is identified by its position in the list, so the named index constants and
 * the order of the entries have to change together. Each entry passes through one private helper,
 * which turns the hex strings into colours and fills in the draw force, speed ratio and angle that
 * the bows have in common. An entry therefore states only what sets its bow apart.
 */
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content;

/// <summary>
/// Every bow, at its fixed index. Bows 0–29 are drawn by the boss roster by kind, so each kind has several
/// of them; 29 is the week-score reward, 30 the VIP bow, 31 the starter-pack bow, 32 and 33 the Christmas
/// bows. Values are first settings: the fight is tuned on them by playing.
/// </summary>
public static class BowCatalogue
{
    /// <summary>
    /// Position 0, the entry named DEFAULT: single pattern, no item and damage 1.0, the lowest
    /// damage in the table.
    /// </summary>
    public const int DefaultBow = 0;
    /// <summary>
    /// Points at CHAMPION, the last index of the 0–29 range, so this bow belongs to that range as
    /// well as being a reward.
    /// </summary>
    public const int WeekRewardBow = 29;
    /// <summary>
    /// Points at ROYAL CROWN, the first entry past the 0–29 range.
    /// </summary>
    public const int VipBow = 30;
    /// <summary>
    /// Points at STARTER; an entry inserted anywhere above it would shift this index to a different
    /// bow.
    /// </summary>
    public const int StarterPackBow = 31;
    /// <summary>
    /// Points at SNOW FLAKE, the ice bow of the pair.
    /// </summary>
    public const int ChristmasBow1 = 32;
    /// <summary>
    /// Points at CANDY CANE, the last of the 34 entries; a bow appended after it gets index 34 and
    /// leaves the existing indexes alone.
    /// </summary>
    public const int ChristmasBow2 = 33;

    // Every bow sends a full draw at about 33 units/s (maxForce × ratioPerForce), so an arrow crosses the
    // arena in about a second whatever the bow; bows differ in damage, arrows and items.
    private const float Force = 6f;
    /// <summary>
    /// Multiplied by the force this gives the full-draw speed: 6 × 5.5 = 33. Changing either factor
    /// changes it for every bow at once.
    /// </summary>
    private const float Speed = 5.5f;
    /// <summary>
    /// Shared by every bow, like the force and speed, so it is not a column in the table.
    /// </summary>
    private const float Angle = 80f;

    /// <summary>
    /// Order is the contract here, since nothing in an entry records its own index. Append new bows
    /// at the end; inserting, removing or sorting entries silently makes the constants above name
    /// other bows.
    /// </summary>
    public static IReadOnlyList<BowDefinition> All { get; } =
    [
        Bow("DEFAULT", BowPattern.Single, ArrowItem.None, 1.0f, 4, "#8b5a2b", "#d9b382", BowShape.Longbow),
        Bow("LOLIPOP", BowPattern.Single, ArrowItem.None, 1.1f, 4, "#ff6fae", "#fff0f6", BowShape.Recurve),
        Bow("PRIMAL JUNGLE", BowPattern.Single, ArrowItem.None, 1.2f, 4, "#4f6b2f", "#a8c66c", BowShape.Longbow),
        Bow("WOOD CLAN", BowPattern.Single, ArrowItem.None, 1.3f, 4, "#6d4c2f", "#3fa34d", BowShape.Composite),
        Bow("HIGH HEAVEN", BowPattern.Single, ArrowItem.None, 1.4f, 5, "#e8e8ff", "#ffd84a", BowShape.Winged),
        Bow("BONE BOW", BowPattern.Single, ArrowItem.None, 1.5f, 5, "#efe6d2", "#8c7b63", BowShape.Composite),
        Bow("BAT BOW", BowPattern.DoubleDiscrete, ArrowItem.None, 1.0f, 5, "#3a2b4a", "#9b59b6", BowShape.Winged),
        Bow("DEMON KING", BowPattern.DoubleDiscrete, ArrowItem.None, 1.1f, 5, "#6b0f1a", "#ff4d4d", BowShape.Horned),
        Bow("PHOENIX", BowPattern.Single, ArrowItem.Fire, 1.4f, 5, "#ff7a1a", "#ffd23f", BowShape.Winged),
        Bow("VOID SHARD", BowPattern.DoubleDiscrete, ArrowItem.None, 1.2f, 5, "#2b2d42", "#8d99ae", BowShape.Composite),
        Bow("RAIN BOW", BowPattern.DoubleTogether, ArrowItem.None, 1.0f, 5, "#4dabf7", "#ffe066", BowShape.Recurve),
        Bow("FLAME", BowPattern.Single, ArrowItem.Fire, 1.6f, 5, "#c92a2a", "#ffa94d", BowShape.Horned),
        Bow("CRYSTAL ICE", BowPattern.Single, ArrowItem.Ice, 1.5f, 5, "#74c0fc", "#e7f5ff", BowShape.Composite),
        Bow("VAMPIRE", BowPattern.DoubleTogether, ArrowItem.None, 1.1f, 5, "#5c0a1e", "#e9ecef", BowShape.Recurve),
        Bow("SUNSHINE", BowPattern.DoubleDiscrete, ArrowItem.Fire, 1.2f, 6, "#ffb703", "#fb8500", BowShape.Winged),
        Bow("COMPETITOR", BowPattern.TripleDiscrete, ArrowItem.None, 1.0f, 6, "#495057", "#fcc419", BowShape.Composite),
        Bow("GREEN EYE", BowPattern.DoubleTogether, ArrowItem.None, 1.2f, 6, "#2b8a3e", "#b2f2bb", BowShape.Recurve),
        Bow("GOLDEN GREEN", BowPattern.TripleDiscrete, ArrowItem.None, 1.1f, 6, "#d4a017", "#2f9e44", BowShape.Horned),
        Bow("FAR FUTURE", BowPattern.Single, ArrowItem.Bomb, 1.8f, 6, "#343a40", "#15aabf", BowShape.Composite),
        Bow("ROYAL PROTECTOR", BowPattern.TripleTogether, ArrowItem.None, 1.0f, 6, "#1c3d8c", "#ffd43b", BowShape.Winged),
        Bow("SNAKE FANG", BowPattern.DoubleTogether, ArrowItem.Ice, 1.2f, 6, "#2f4f2f", "#c0eb75", BowShape.Horned),
        Bow("NO WAY BOW", BowPattern.TripleDiscrete, ArrowItem.None, 1.2f, 6, "#f1f3f5", "#74c0fc", BowShape.Recurve),
        Bow("DINO CLAWS", BowPattern.TripleTogether, ArrowItem.None, 1.1f, 6, "#7c5a3a", "#f8f0e3", BowShape.Horned),
        Bow("FIRE SLASH", BowPattern.TripleDiscrete, ArrowItem.Fire, 1.2f, 6, "#e8590c", "#ffe8cc", BowShape.Winged),
        Bow("COLD STEEL", BowPattern.TripleTogether, ArrowItem.Ice, 1.2f, 6, "#868e96", "#d0ebff", BowShape.Composite),
        Bow("UNDERWORLD", BowPattern.TripleTogether, ArrowItem.Bomb, 1.2f, 6, "#1b1b1b", "#7048e8", BowShape.Horned),
        Bow("EMERALD DRAGON", BowPattern.TripleDiscrete, ArrowItem.None, 1.4f, 6, "#087f5b", "#63e6be", BowShape.Winged),
        Bow("STORM CALLER", BowPattern.DoubleTogether, ArrowItem.None, 1.5f, 6, "#364fc7", "#dbe4ff", BowShape.Recurve),
        Bow("NIGHT HUNTER", BowPattern.TripleTogether, ArrowItem.None, 1.4f, 6, "#212529", "#adb5bd", BowShape.Composite),
        Bow("CHAMPION", BowPattern.TripleTogether, ArrowItem.Fire, 1.5f, 6, "#f59f00", "#fff3bf", BowShape.Horned),
        Bow("ROYAL CROWN", BowPattern.TripleTogether, ArrowItem.Bomb, 1.6f, 6, "#862e9c", "#ffd43b", BowShape.Winged),
        Bow("STARTER", BowPattern.DoubleTogether, ArrowItem.Fire, 1.4f, 6, "#0b7285", "#ffec99", BowShape.Recurve),
        Bow("SNOW FLAKE", BowPattern.TripleDiscrete, ArrowItem.Ice, 1.4f, 6, "#a5d8ff", "#ffffff", BowShape.Winged),
        Bow("CANDY CANE", BowPattern.DoubleTogether, ArrowItem.Fire, 1.5f, 6, "#e03131", "#ffffff", BowShape.Recurve),
    ];

    /// <summary>
    /// The argument order differs from the record's: range comes right after damage here, but
    /// follows the three shared values in the constructor call. Angle, Force and Speed are all
    /// floats passed by position, so swapping two of them could still compile.
    /// </summary>
    private static BowDefinition Bow(string name, BowPattern pattern, ArrowItem item, float damage, int range, string wood, string trim, BowShape shape) =>
        new(name, pattern, item, damage, Angle, Force, Speed, range, Color.FromHex(wood), Color.FromHex(trim), shape);
}
