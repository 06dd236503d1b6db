using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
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
/// Every fighter template in both facings: standing, at full draw and fallen, the boss shielded in the middle,
/// and a standing archer taking head shots for the banner, the numbers and the health bar. Development
/// scene "fighters".
/// </summary>
public static class FighterShowcaseScene
{
    public const string Name = "fighters";

    private const float HipY = -2.5f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, manager, ui) = (singletons.Game, singletons.Manager, singletons.Interface);

        // Kill coins home in on the top-left corner, where the gold read-out sits in a match.
        ui.goldMainPanel = scene.CreateObject("Gold Corner").Transform;
        ui.goldMainPanel.Position = new Vector3(-16f, 9f, 0f);
        yield return 0.3f;

        singletons.LoadEffectSounds();

        yield return 0.6f;

        var day = BackgroundTheme.All[0];
        game.bgImg = scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => r.SortingLayer = SortingLayers.Background);
        game.bg = [BackgroundArt.Background(day)];
        SceneSingletons.BuildGround(scene);

        var bow = BowTemplates.Create(0, BowCatalogue.All[0]);
        var arena = manager.characterTF!;
        var player = FighterTemplates.Of<ShowcaseFighter>(FighterTemplates.PlayerBlueprint);
        var archer = FighterTemplates.ComputerArcher<ShowcaseFighter>();
        var boss = FighterTemplates.Boss<ShowcaseFighter>();

        var idleRight = Place(scene, player, arena, bow, -15f, facesLeft: false);
        var drawRight = Place(scene, player, arena, bow, -10f, facesLeft: false);
        var deadRight = Place(scene, player, arena, bow, -5.5f, facesLeft: false);
        var crowned = Place(scene, boss, arena, bow, 0f, facesLeft: true);
        var deadLeft = Place(scene, archer, arena, bow, 5.5f, facesLeft: true);
        var drawLeft = Place(scene, archer, arena, bow, 10f, facesLeft: true);
        var idleLeft = Place(scene, archer, arena, bow, 15f, facesLeft: true);
        idleLeft.hp = idleLeft.curHp = 10f;

        // The human player's bow shows its aim hint.
        drawRight.isPlayer = true;

        scene.CreateObject("Showcase").AddComponent<ShowcaseDirector>(d =>
        {
            d.drawing = [drawRight, drawLeft];
            d.pulls = [new Vector3(-3f, -1.3f, 0f), new Vector3(3f, -1.3f, 0f)];
            d.falling = [deadRight, deadLeft];
            d.target = idleLeft;
            d.shielded = crowned;
            d.frozen = idleRight;
            d.fighters = [idleRight, drawRight, deadRight, crowned, deadLeft, drawLeft, idleLeft];
        });
        yield return 1f;
    }

    /// <summary>Places a fighter as the spawners do: facing, bow on its bow parent, idle sway (the health bar comes once the interface runs).</summary>
    private static StickMan Place(Scene scene, Template template, Transform arena, Template bowTemplate, float x, bool facesLeft)
    {
        var fighter = scene.Instantiate(template, arena).GetComponent<StickMan>()!;
        FighterStand.Stand(fighter, new Vector2(x, HipY), facesLeft);
        FighterStand.Arm(fighter, bowTemplate, LevelRules.ArcherDamage);
        fighter.stickManAnimation!.OnStart();
        return fighter;
    }
}
