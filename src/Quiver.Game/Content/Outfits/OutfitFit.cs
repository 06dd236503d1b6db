using System.Numerics;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Rigs;

namespace Quiver.Game.Content.Outfits;

/// <summary>
/// Where the menu figure's costume drawings sit on an arena fighter's outfit frames: each maps the rig bone's
/// frame, in which the drawing was made, onto the frame of the body part that wears it.
/// </summary>
internal static class OutfitFit
{
    /// <summary>The rig's head (radius 0.46, centred above the neck) onto the unit head.</summary>
    public static readonly PieceFit Head = new(new Vector2(0f, -ArcherBody.HeadCenterY / ArcherBody.HeadRadius), 0f, new Vector2(1f / ArcherBody.HeadRadius));

    /// <summary>
    /// The rig's torso (x up the spine from the hip, y towards the back) onto the arena torso (hip to neck,
    /// x forward): a quarter turn, stretched to the longer spine, a little wider for the wider stroke.
    /// </summary>
    public static readonly PieceFit Torso = new(FighterGeometry.Hip, 90f, new Vector2((FighterGeometry.Neck.Y - FighterGeometry.Hip.Y) / ArcherBody.TorsoLength, 1.1f));

    /// <summary>Arms share the rig's frame and width: x from the shoulder or the elbow.</summary>
    public static readonly PieceFit Arm = new(Vector2.Zero, 0f, Vector2.One);

    /// <summary>Drawings made for the arena's own limb frames sit as drawn.</summary>
    public static readonly PieceFit Limb = Arm;

    /// <summary>The rig's foot (x forward from the ankle) onto the arena foot, whose sole runs a little lower.</summary>
    public static readonly PieceFit Foot = new(new Vector2(0.02f, 0f), 0f, Vector2.One);
}
