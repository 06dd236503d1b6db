using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// One skin per outfit, each filling the costume slots (hat, plate, bands, boots; the cape and beard where
/// they belong). "empty" has nothing, so the bare figure shows.
/// </summary>
internal static class ArcherCostumes
{
    public static void AddTo(SkeletonDataBuilder b)
    {
        b.Skin(Costumes.Empty, _ => { });
        foreach (var c in Costumes.All)
        {
            b.Skin(c.Skin, s =>
            {
                s.Attachment("hat", "hat", a => HatArt.Draw(a, c.Hat, c.Main, c.Trim))
                    .Attachment("plate", "plate", a => CostumeArt.Plate(a, c))
                    .Attachment("bandL", "band", a => CostumeArt.Band(a, c))
                    .Attachment("bandR", "band", a => CostumeArt.Band(a, c))
                    .Attachment("bootL", "boot", a => CostumeArt.Boot(a, c))
                    .Attachment("bootR", "boot", a => CostumeArt.Boot(a, c));
                if (Costumes.Cape(c) is { } cape)
                {
                    s.Attachment("cape", "cape", a => CostumeArt.Cape(a, cape));
                }

                if (Costumes.WearsBeard(c))
                {
                    s.Attachment("beard", "beard", CostumeArt.Beard);
                }
            });
        }
    }
}
