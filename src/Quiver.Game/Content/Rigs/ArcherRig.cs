using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// The stick-figure archer of the menus: thick dark strokes, a round head, a bow in the left hand. Bows and
/// arrows go in the "bow" and "arrow" slots ("bowl/bow&lt;id&gt;", "arrow/&lt;id&gt;"); outfits are skins
/// ("empty", "set1" … "set18", "set_VIP", "santa"). Animations: idle01, idle02, attack (fires EndAnimAttack),
/// update (the level-up jump) and BOW.
/// </summary>
public static class ArcherRig
{
    public const string ArrowSlot = "arrow";
    public const string BowSlot = "bow";
    public const string EndAnimAttack = "EndAnimAttack";
    public const string Idle01 = "idle01";
    public const string Idle02 = "idle02";
    public const string Attack = "attack";
    public const string LevelUp = "update";
    public const string ShowBow = "BOW";

    private static SkeletonData? _shared;

    /// <summary>One rig for every menu figure: skeleton data is read-only once built, so the figures can share it.</summary>
    public static SkeletonData Shared => _shared ??= Create();

    public static SkeletonData Create()
    {
        var b = new SkeletonDataBuilder("archer");
        AddBones(b);
        AddSlots(b);
        ArcherBodyArt.AddTo(b);
        BowArt.AddTo(b);
        ArcherCostumes.AddTo(b);
        b.Event(EndAnimAttack);
        ArcherIdles.AddTo(b);
        ArcherAttack.AddTo(b);
        ArcherLevelUp.AddTo(b);
        return b.Build();
    }

    private static void AddBones(SkeletonDataBuilder b)
    {
        static float R(string bone) => ArcherJoints.Setup(bone);
        b.Bone("root")
            .Bone("hip", "root")
            .Bone("torso", "hip", rotation: R("torso"), length: ArcherBody.TorsoLength)
            .Bone("neck", "torso", x: ArcherBody.TorsoLength, length: ArcherBody.NeckLength)
            .Bone("head", "neck", x: ArcherBody.NeckLength, rotation: R("head"), length: 2f * ArcherBody.HeadRadius)
            .Bone("upperArmL", "torso", x: ArcherBody.ShoulderHeight, rotation: R("upperArmL"), length: ArcherBody.UpperArm)
            .Bone("lowerArmL", "upperArmL", x: ArcherBody.UpperArm, rotation: R("lowerArmL"), length: ArcherBody.LowerArm)
            .Bone("bowHand", "lowerArmL", x: ArcherBody.LowerArm, rotation: R("bowHand"))
            .Bone("stringTop", "bowHand", x: ArcherBody.StringX, y: ArcherBody.BowTipY, rotation: -90f, scaleX: ArcherBody.BowTipY - ArcherBody.NockY)
            .Bone("stringBottom", "bowHand", x: ArcherBody.StringX, y: -ArcherBody.BowTipY, rotation: 90f, scaleX: ArcherBody.BowTipY + ArcherBody.NockY)
            .Bone("arrow", "bowHand", x: ArcherBody.StringX, y: ArcherBody.NockY, length: ArcherBody.ArrowLength)
            .Bone("upperArmR", "torso", x: ArcherBody.ShoulderHeight, rotation: R("upperArmR"), length: ArcherBody.UpperArm)
            .Bone("lowerArmR", "upperArmR", x: ArcherBody.UpperArm, rotation: R("lowerArmR"), length: ArcherBody.LowerArm)
            .Bone("upperLegL", "hip", rotation: R("upperLegL"), length: ArcherBody.UpperLeg)
            .Bone("lowerLegL", "upperLegL", x: ArcherBody.UpperLeg, rotation: R("lowerLegL"), length: ArcherBody.LowerLeg)
            .Bone("footL", "lowerLegL", x: ArcherBody.LowerLeg, rotation: R("footL"), length: ArcherBody.Foot)
            .Bone("upperLegR", "hip", rotation: R("upperLegR"), length: ArcherBody.UpperLeg)
            .Bone("lowerLegR", "upperLegR", x: ArcherBody.UpperLeg, rotation: R("lowerLegR"), length: ArcherBody.LowerLeg)
            .Bone("footR", "lowerLegR", x: ArcherBody.LowerLeg, rotation: R("footR"), length: ArcherBody.Foot);
    }

    // Back to front. The left (bow) side is the far side: the far leg and arm go behind the body, the
    // arrow over the far arm it rests on, the near (drawing) arm in front of everything.
    private static void AddSlots(SkeletonDataBuilder b) => b
        .Slot("cape", "torso", "cape")
        .Slot("upperLegL", "upperLegL", "upperLeg")
        .Slot("lowerLegL", "lowerLegL", "lowerLeg")
        .Slot("footL", "footL", "foot")
        .Slot("bootL", "footL", "boot")
        .Slot("stringTop", "stringTop", "string")
        .Slot("stringBottom", "stringBottom", "string")
        .Slot(BowSlot, "bowHand", "bowl/bow0")
        .Slot("upperArmL", "upperArmL", "upperArm")
        .Slot("lowerArmL", "lowerArmL", "lowerArm")
        .Slot("bandL", "upperArmL", "band")
        .Slot(ArrowSlot, "arrow", "arrow/0")
        .Slot("torso", "torso", "torso")
        .Slot("plate", "torso", "plate")
        .Slot("upperLegR", "upperLegR", "upperLeg")
        .Slot("lowerLegR", "lowerLegR", "lowerLeg")
        .Slot("footR", "footR", "foot")
        .Slot("bootR", "footR", "boot")
        .Slot("neck", "neck", "neck")
        .Slot("head", "head", "head")
        .Slot("beard", "head", "beard")
        .Slot("hat", "head", "hat")
        .Slot("upperArmR", "upperArmR", "upperArm")
        .Slot("lowerArmR", "lowerArmR", "lowerArm")
        .Slot("bandR", "upperArmR", "band");
}
