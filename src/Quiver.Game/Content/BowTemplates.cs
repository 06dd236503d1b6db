using Quiver.Game.Combat;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content;

/// <summary>Turns the bow catalogue into templates whose root carries a configured <see cref="BowScript"/>.</summary>
public static class BowTemplates
{
    public static Template Create(int index, BowDefinition bow) => new($"Bow{index:00} {bow.Name}", () => Build(index, bow));

    /// <summary>
    /// The weapon id the menu figure shows: the bow's number, except the VIP bow ("V") and the two Christmas
    /// bows ("pine", "reindeer"), which have their own pictures.
    /// </summary>
    public static string AnimationId(int index) => index switch
    {
        BowCatalogue.VipBow => "V",
        BowCatalogue.ChristmasBow1 => "pine",
        BowCatalogue.ChristmasBow2 => "reindeer",
        _ => index.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static GameObject Build(int index, BowDefinition bow)
    {
        var root = new GameObject($"Bow{index:00}");
        root.AddComponent<BowScript>(b =>
        {
            b.idAnim = AnimationId(index);
            b.damage = bow.Damage;
            b.range = bow.Range;
            b.maxAngle = bow.MaxAngle;
            b.maxForce = bow.MaxForce;
            b.ratioPerForce = bow.RatioPerForce;
            b.diffYToTrippleArrow = bow.ExtraArrowSpacing;
            b.diffAngleToTrippleArrow = bow.ExtraArrowSpread;
            b.isDoubleArrowDiscrete = bow.Pattern == BowPattern.DoubleDiscrete;
            b.isDoubleArrowTogether = bow.Pattern == BowPattern.DoubleTogether;
            b.isTrippleArrowDiscrete = bow.Pattern == BowPattern.TripleDiscrete;
            b.isTrippleArrowTogether = bow.Pattern == BowPattern.TripleTogether;
            b.isFireArrow = bow.Item == ArrowItem.Fire;
            b.isIceArrow = bow.Item == ArrowItem.Ice;
            b.isBombArrow = bow.Item == ArrowItem.Bomb;
            b.timeFreeze = bow.FreezeTime;
            b.isAddItem = bow.ArrowsPerShot > 1 || bow.Item != ArrowItem.None;
        });
        return root;
    }
}
