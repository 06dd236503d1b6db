/*
 * Builds the bow gallery in stages, yielding the fraction done after each one. The singletons and
 * effect sounds come first, then the sky renderer, the ground and a numbered picture of each bow,
 * and last the two archers with a caption between them. Neither archer is given a bow here:
 * BowShowcaseDuel arms them, picks the sky and writes the caption once its updates run.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// Every bow and its arrow side by side, and below them two archers on either side trading shots with each
/// bow in turn (the left one with the aim hint of a campaign). Development scene "bows".
/// </summary>
public static class BowShowcaseScene
{
    public const string Name = "bows";

    /// <summary>
    /// Seventeen columns 2.1 apart run from x = -16.8 to 16.8, so a full row is centred on zero;
    /// index 17 starts the next row.
    /// </summary>
    private const int PerRow = 17;
    private const float HipY = -4.5f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, manager) = (singletons.Game, singletons.Manager);
        singletons.LoadEffectSounds();

        yield return 0.4f;

        game.bgImg = scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => r.SortingLayer = SortingLayers.Background);
        // One sky per theme, in the order of BackgroundTheme.All: the duel takes the sky and the
        // theme that decides the caption's colour by the same running bow number. The renderer
        // gets its sprite from the duel.
        game.bg = [.. BackgroundTheme.All.Select(BackgroundArt.Background)];
        SceneSingletons.BuildGround(scene);

        // Bow i has to match entry i of BowCatalogue.All, because AddPicture and the duel's
        // caption look up its details there by the same index.
        var bows = BowTemplates.All();
        game.bows = bows;
        manager.bows = bows;
        for (var i = 0; i < bows.Length; i++)
        {
            AddPicture(scene, i);
        }

        yield return 0.8f;

        var player = Place(scene, FighterTemplates.Player(), manager, -12f, facesLeft: false).GetComponent<PlayerController>()!;
        var enemy = Place(scene, FighterTemplates.ComputerArcher<BowShowcaseArcher>(), manager, 12f, facesLeft: true).GetComponent<BowShowcaseArcher>()!;
        (player.isPlayer, player.ID, manager.player1) = (true, 1, player);
        (enemy.isPlayer, enemy.ID) = (false, 2);
        (game.modePlay, game.stateGame, game.level, game.isPlayTutorial) = (Mode.Endless, StateGame.RunningGame, 10, 1);

        var caption = scene.CreateObject("Caption");
        caption.Transform.Position = new Vector3(0f, -1.2f, 0f);
        var text = caption.AddComponent<TextRenderer>(t => (t.Height, t.Align, t.Color, t.SortingLayer) = (0.7f, TextAlign.Center, ArcherBody.Ink, SortingLayers.Interface));
        // The duel's clock starts at a full cycle, so the first bow is handed out on its first
        // working update instead of 3.4 seconds later.
        scene.CreateObject("Duel").AddComponent<BowShowcaseDuel>(d => (d.player, d.enemy, d.bows, d.caption) = (player, enemy, bows, text));
        yield return 1f;
    }

    /// <summary>Bow <paramref name="index"/> upright with its number, and its arrow below it.</summary>
    private static void AddPicture(Scene scene, int index)
    {
        var bow = BowCatalogue.All[index];
        var column = index % PerRow;
        var row = index / PerRow;
        // Index 20, for example, is column 3 of row 1: x = -16.8 + 6.3 = -10.5 and y = 7.6 - 4.4 =
        // 3.2, which puts its arrow at y = 1.45.
        var x = -16.8f + (column * 2.1f);
        var y = 7.6f - (row * 4.4f);
        var picture = scene.CreateObject($"Bow {index}");
        picture.Transform.Position = new Vector3(x, y, 0f);
        picture.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        picture.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer) = (BowArt.Picture(index), SortingLayers.Arena));

        var (shaft, fletching) = ArrowTemplates.Colors(index, bow);
        var arrow = scene.CreateObject($"Arrow {index}");
        arrow.Transform.Position = new Vector3(x, y - 1.75f, 0f);
        arrow.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        arrow.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer) = (ArrowArt.Picture(shaft, fletching, bow.Item), SortingLayers.Arena));

        var label = scene.CreateObject($"Label {index}");
        label.Transform.Position = new Vector3(x - 0.7f, y + 0.6f, 0f);
        label.AddComponent<TextRenderer>(t => (t.Text, t.Height, t.Color, t.SortingLayer) = (index.ToString(CultureInfo.InvariantCulture), 0.4f, ArcherBody.Ink, SortingLayers.Interface));
    }

    private static GameObject Place(Scene scene, Template template, Manager manager, float x, bool facesLeft)
    {
        // Found by the base type, so one method serves both archers; the caller gets the object
        // back and asks it for the subclass it needs.
        var fighter = scene.Instantiate(template, manager.characterTF).GetComponent<StickMan>()!;
        FighterStand.Stand(fighter, new Vector2(x, HipY), facesLeft);

        // They trade shots for ever.
        fighter.hp = fighter.curHp = 1e6f;
        fighter.stickManAnimation!.OnStart();
        return fighter.GameObject;
    }
}
