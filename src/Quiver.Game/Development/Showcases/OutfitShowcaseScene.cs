/*
 * Fills a two-row grid with one fighter per catalogue outfit, yielding progress between the
 * stages. The row number alone decides a fighter's build, hip height and facing, and the column
 * its x. Each fighter is stood, armed and dressed before its animation starts, and then gets a
 * name label.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// Every outfit on an arena fighter, with its name: the eighteen store outfits and the VIP and Christmas ones,
/// the upper row on the player's build facing right, the lower on the boss's build facing left. Development
/// scene "outfits".
/// </summary>
public static class OutfitShowcaseScene
{
    public const string Name = "outfits";

    /// <summary>
    /// The builds and RowHips have two entries each, so the grid holds at most twenty outfits; a
    /// twenty-first would give row 2 and index past both arrays.
    /// </summary>
    private const int PerRow = 10;
    private const float Spacing = 3.4f;

    /// <summary>Names above the hats.</summary>
    private const float LabelAboveHip = 3.75f;
    private static readonly float[] RowHips = [3.4f, -5.2f];

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, manager) = (singletons.Game, singletons.Manager);
        yield return 0.3f;

        ShowcaseBackdrop.Build(scene, game);
        SceneSingletons.BuildGround(scene);
        yield return 0.6f;

        var bow = BowTemplates.Create(0, BowCatalogue.All[0]);
        var builds = new[]
        {
            FighterTemplates.Of<ShowcaseFighter>(FighterTemplates.PlayerBlueprint),
            FighterTemplates.Boss<ShowcaseFighter>(),
        };
        var outfits = OutfitCatalogue.All;
        for (var i = 0; i < outfits.Count; i++)
        {
            var row = i / PerRow;
            // Centres the ten columns on zero: column 0 lands at -4.5 * 3.4 = -15.3 and column 9
            // at 15.3.
            var x = ((i % PerRow) - ((PerRow - 1) * 0.5f)) * Spacing;
            var fighter = scene.Instantiate(builds[row], manager.characterTF).GetComponent<StickMan>()!;
            // The child is picked by position, so this depends on the order of children in both
            // builds.
            fighter.Transform.GetChild(1).GameObject.SetActive(false);
            FighterStand.Stand(fighter, new Vector2(x, RowHips[row]), facesLeft: row == 1);
            FighterStand.Arm(fighter, bow, LevelRules.ArcherDamage);
            OufitController.PutOn(OutfitTemplates.Create(i, outfits[i]), fighter);
            fighter.stickManAnimation!.OnStart();
            // The label height follows the row's hips: 3.4 + 3.75 = 7.15 for the upper row and
            // -5.2 + 3.75 = -1.45 for the lower.
            Label(scene, outfits[i], new Vector2(x, RowHips[row] + LabelAboveHip));
        }

        yield return 1f;
    }

    private static void Label(Scene scene, OutfitDefinition outfit, Vector2 at)
    {
        var label = scene.CreateObject($"{outfit.Name} label");
        label.Transform.Position = new Vector3(at, 0f);
        label.AddComponent<TextRenderer>(t =>
        {
            (t.Text, t.Height, t.Align, t.Color, t.SortingLayer) = (outfit.Name, 0.45f, TextAlign.Center, ArcherBody.Ink, SortingLayers.Interface);
        });
    }
}
