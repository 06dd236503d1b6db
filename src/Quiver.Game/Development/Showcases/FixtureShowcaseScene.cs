/*
 * Builds a still arrangement of arena decorations in three steps, yielding the fraction done after
 * each. Sky, clouds and ground come first, all from the first background theme, then the boss and
 * its crown in the arena, and finally the victory card on the interface canvas with the fireworks
 * as its child.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Arena;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Effects;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Interface;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// The arena's decorations together: the drifting clouds over the day sky, the boss with the crown over its
/// head on the right, and a victory card with its fireworks. Development scene "fixtures".
/// </summary>
public static class FixtureShowcaseScene
{
    public const string Name = "fixtures";

    private const float HipY = -4.5f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, manager, ui) = (singletons.Game, singletons.Manager, singletons.Interface);
        singletons.LoadEffectSounds();
        yield return 0.4f;

        var day = BackgroundTheme.All[0];
        game.bgImg = scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => r.SortingLayer = SortingLayers.Background);
        game.bg = [BackgroundArt.Background(day)];
        game.cloud1 = [BackgroundArt.FarCloud(day)];
        game.cloud2 = [BackgroundArt.NearCloud(day)];
        // The clouds are handed over directly, since no level start runs here to choose a sky; the
        // arrays on the game controller hold the same two sprites.
        SkyClouds.Build(scene).Show(game.cloud1[0], game.cloud2[0]);
        SceneSingletons.BuildGround(scene);

        var boss = scene.Instantiate(FighterTemplates.CampaignBoss(), manager.characterTF).GetComponent<StickMan>()!;
        FighterStand.Stand(boss, new Vector2(12f, HipY), facesLeft: true);
        boss.stickManAnimation!.OnStart();
        (game.modePlay, game.stateGame, manager.isSpawnBoss) = (Mode.Endless, StateGame.RunningGame, true);
        // Build is given only the scene, not the boss, so the boss and the match state are put in
        // place before it.
        LeaderCrown.Build(scene);
        yield return 0.8f;

        // Anchored at 40% of the canvas width, left of centre, which leaves the boss at x = 12 in
        // view.
        var card = InterfaceKit.Card("Victory", ui.canvas!, new Vector2(0.4f, 0.5f), Vector2.Zero, new Vector2(760f, 520f), InterfaceKit.Cream);
        InterfaceKit.Text(card.Transform, new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(600f, 120f), "Victory!", 96f, InterfaceKit.Ink, TextAnchor.MiddleCenter);
        InterfaceKit.Button("Next", card.Transform, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(340f, 110f), "Next", InterfaceKit.Green);
        // Larger than the 760 by 520 card and raised by 200, so the fireworks have room beyond the
        // card's edges.
        var spread = InterfaceKit.Node("Fireworks", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(1100f, 700f));
        FireworkShow.Build(scene, spread);
        yield return 1f;
    }
}
