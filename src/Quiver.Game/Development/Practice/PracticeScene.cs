/*
 * Assembles the practice match step by step and yields the loading progress from 0.2 up to 1. The
 * singletons come first, because bows, outfits and fighters are stored in them; then the arena is
 * built and a PracticeArena component receives the ledges, the target template, the chosen bow and
 * the hint text. From there that component runs the match: its Start reads what was assigned here,
 * places player 1 and spawns the targets.
 */
using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Arena;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Practice;

/// <summary>
/// The practice arena: player 1 placed as in a campaign level with the bow of your choice, the three ledges
/// the computer archers stand on, and two targets on them that come back when killed and shoot back on T.
/// Development scene "practice" (<c>--bow N</c> picks the bow).
/// </summary>
public static class PracticeScene
{
    public const string Name = "practice";

    /// <summary>Hip positions on the three ledges: the heights of the computer archers' standing slots.</summary>
    public static readonly Vector2[] Ledges = [new(15.5f, -5.5f), new(10f, -2f), new(13f, 1.5f)];

    /// <summary>The ledges that get a target.</summary>
    public static readonly int[] TargetLedges = [1, 2];

    /// <summary>
    /// Width and depth serve both the drawn rock and its collider, so what is seen and what is
    /// stood on stay the same size.
    /// </summary>
    private const float LedgeWidth = 3.4f;
    private const float LedgeDepth = 0.7f;
    private static readonly Color Rock = Color.FromHex("#8d8170");
    private static readonly Color RockEdge = Color.FromHex("#4f463b");
    private static readonly Color Ink = Color.FromHex("#23232b");

    /// <summary>The scene with player 1 holding bow <paramref name="bow"/> (null: the equipped bow).</summary>
    public static SceneDefinition Definition(int? bow) => new(Name, scene => Build(scene, bow));

    /// <summary>
    /// As an iterator it does its work piece by piece while the caller enumerates it; a caller that
    /// stops early leaves the scene half built.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, int? bow)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, manager) = (singletons.Game, singletons.Manager);
        yield return 0.2f;

        var sounds = singletons.LoadEffectSounds();

        yield return 0.5f;

        game.bows = BowTemplates.All();

        var outfits = OutfitCatalogue.All;
        game.outfitOfPlayers = new OutfitOfPlayer[outfits.Count];
        // Templates keep the catalogue's order, so index i means the same outfit in both lists.
        for (var i = 0; i < outfits.Count; i++)
        {
            game.outfitOfPlayers[i] = new OutfitOfPlayer(OutfitTemplates.Create(i, outfits[i]));
        }

        // The manager gets the same arrays as the game, not copies. PracticeArena clamps the bow
        // number against manager.bows, so this must be filled before its Start runs.
        manager.bows = game.bows;
        manager.outfitOfPlayers = game.outfitOfPlayers;
        GameScene.AssignFighters(manager);
        yield return 0.7f;

        BuildArena(scene, game);
        var hint = scene.CreateObject("Hint").AddComponent<TextRenderer>(t =>
        {
            (t.Height, t.Align, t.Color, t.SortingLayer) = (0.6f, TextAlign.Center, Ink, SortingLayers.Interface);
            t.Transform.Position = new Vector3(0f, 9.1f, 0f);
        });
        // The hint is created first because this callback hands it over; PracticeArena.Start then
        // writes the bow number into it.
        scene.CreateObject("Practice").AddComponent<PracticeArena>(a =>
        {
            a.ledges = Ledges;
            a.targetLedges = TargetLedges;
            a.targetTemplate = FighterTemplates.ComputerArcher<PracticeTarget>();
            a.bow = bow;
            a.hint = hint;
        });
        yield return 0.9f;

        // Spends the last tenth of the progress, 0.9 to 1, on the effect sounds requested near the
        // start.
        foreach (var progress in sounds.UntilEffectsIn(0.9f, 1f))
        {
            yield return progress;
        }

        yield return 1f;
    }

    private static void BuildArena(Scene scene, GameController game)
    {
        var day = BackgroundTheme.All[0];
        game.bgImg = scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => r.SortingLayer = SortingLayers.Background);
        game.bg = [BackgroundArt.Background(day)];
        game.cloud1 = [BackgroundArt.FarCloud(day)];
        game.cloud2 = [BackgroundArt.NearCloud(day)];
        SkyClouds.Build(scene).Show(game.cloud1[0], game.cloud2[0]);

        SceneSingletons.BuildGround(scene);

        // All three ledges are built, though TargetLedges puts targets on indices 1 and 2 alone.
        for (var i = 0; i < Ledges.Length; i++)
        {
            // Ledges holds hip positions, so the feet offset is added to find the surface. The
            // centre then goes half the depth, 0.35, below it, which puts the top of the box level
            // with the feet. Ledge 1, centred on x = 10, reaches from 8.3 to 11.7.
            var top = Ledges[i].Y + FighterGeometry.FeetBottom;
            var ledge = scene.CreateObject($"Ledge {i}");
            (ledge.Tag, ledge.Layer) = (ColliderTags.Ground, PhysicsLayers.Ground);
            ledge.Transform.Position = new Vector3(Ledges[i].X, top - (LedgeDepth / 2f), 0f);
            ledge.AddComponent<RoundedRectRenderer>(r =>
            {
                (r.Size, r.CornerRadius, r.FillColor, r.OutlineColor, r.OutlineThickness) = (new Vector2(LedgeWidth, LedgeDepth), 0.18f, Rock, RockEdge, 0.08f);
                r.SortingLayer = SortingLayers.Arena - 5;
            });
            ledge.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (new Vector2(LedgeWidth, LedgeDepth), 0.8f));
        }
    }
}
