using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content.Arena;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Effects;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Interface;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Game.Development.Gallery;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content;

/// <summary>
/// Builds the game scene, a chunk of real work per loading step: the singletons in their start-up order,
/// the backgrounds, the bow and outfit catalogues, and the main menu with the other panels, while the sounds are made in the
/// background; the last steps wait for the effects.
/// </summary>
public static class GameScene
{
    /// <summary>The game scene; with <paramref name="autoplay"/> a computer plays player 1.</summary>
    public static SceneDefinition Definition(bool autoplay) => new("Game", scene => Build(scene, autoplay));

    public static IEnumerable<float> Build(Scene scene) => Build(scene, autoplay: false);

    public static IEnumerable<float> Build(Scene scene, bool autoplay)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, sounds, manager, ui) = (singletons.Game, singletons.Sounds, singletons.Manager, singletons.Interface);
        // The clips are made on worker threads while the rest is built.
        var loading = SoundLoading.Start(scene.Runtime.Clips, sounds);
        yield return 0.05f;

        var themes = BackgroundTheme.All;
        game.bg = new Sprite[themes.Count];
        game.cloud1 = new Sprite[themes.Count];
        game.cloud2 = new Sprite[themes.Count];
        for (var i = 0; i < themes.Count; i++)
        {
            game.bg[i] = BackgroundArt.Background(themes[i]);
            game.cloud1[i] = BackgroundArt.FarCloud(themes[i]);
            game.cloud2[i] = BackgroundArt.NearCloud(themes[i]);
        }

        yield return 0.3f;

        // Templates are built once here so that nothing during play pays for a first build.
        game.bows = BowTemplates.All();
        foreach (var bow in game.bows)
        {
            _ = bow.Prototype;
        }

        manager.bows = game.bows;

        yield return 0.5f;

        var outfits = OutfitCatalogue.All;
        game.outfitOfPlayers = new OutfitOfPlayer[outfits.Count];
        for (var i = 0; i < outfits.Count; i++)
        {
            var template = OutfitTemplates.Create(i, outfits[i]);
            _ = template.Prototype;
            game.outfitOfPlayers[i] = new OutfitOfPlayer(template);
        }

        manager.outfitOfPlayers = game.outfitOfPlayers;
        AssignFighters(manager);
        manager.barrier = ArenaFixtures.BuildBarrier(scene);
        ArenaFixtures.BuildEdges(scene);
        LeaderCrown.Build(scene);

        yield return 0.7f;

        BuildHome(scene, game, manager, ui);
        ui.animTutorial = scene.CreateObject("Tutorial Hand");
        ui.animTutorial.AddComponent<TutorialHand>();
        if (autoplay)
        {
            scene.CreateObject("Autoplayer").AddComponent<Autoplayer>();
        }

        yield return 0.8f;

        foreach (var progress in loading.UntilEffectsIn(0.8f, 1f))
        {
            yield return progress;
        }

        yield return 1f;
    }

    /// <summary>Kills that bring the boss of level 1; five percent more a level after.</summary>
    public const float StartExpEnough = 3f;

    /// <summary>Hit points of the boss of level 1: two and a half computer archers; three more a level after.</summary>
    public const float StartHp = 15f;

    /// <summary>
    /// The match flow with its arena, its pool parent, the effect templates fighters and arrows share, and the
    /// source the gold count clinks on.
    /// </summary>
    public static Manager BuildManager(Scene scene)
    {
        var arena = scene.CreateObject("Arena");
        var pool = scene.CreateObject("Match Pool");
        var managerObject = scene.CreateObject("Manager");
        var goldSound = scene.CreateObject("Gold Sound", managerObject.Transform).AddComponent<AudioSource>();
        return managerObject.AddComponent<Manager>(m =>
        {
            (m.startExpEnough, m.startHp) = (StartExpEnough, StartHp);
            m.characterTF = arena.Transform;
            m.poolTF = pool.Transform;
            m.audioGold = goldSound;
            m.effectBloodBody = Effect(EffectKind.Blood);
            m.effectBloodHead = Effect(EffectKind.HeadBlood);
            m.effectFireArrow = Effect(EffectKind.FireArrow);
            m.effectIceArrow = Effect(EffectKind.IceArrow);
            m.effectExplosionArrow = Effect(EffectKind.Explosion);
            m.effectSmallFire = Effect(EffectKind.FireSmall);
            m.effectBigFire = Effect(EffectKind.FireBig);
            m.effectTeleport = Effect(EffectKind.Teleport);
        });
    }

    /// <summary>
    /// The fighter templates of the match flow. The computer archer and the boss come with their controllers;
    /// until those exist their templates stay empty.
    /// </summary>
    public static void AssignFighters(Manager manager)
    {
        manager.playerTemplate = FighterTemplates.Player();
        manager.player2Template = FighterTemplates.PlayerTwo();
        manager.enemyTemplate = FighterTemplates.Enemy();
        manager.bossTemplate = FighterTemplates.CampaignBoss();
    }

    /// <summary>The interface singleton with its canvas, its effects source and the match's pull lines.</summary>
    public static UIManager BuildInterface(Scene scene)
    {
        var canvas = MatchInterface.BuildCanvas(scene);
        var uiObject = scene.CreateObject("UIManager");
        uiObject.AddComponent<AudioSource>();
        var ui = uiObject.AddComponent<UIManager>(u => u.canvas = canvas);
        MatchInterface.BuildPullLines(scene, ui);
        return ui;
    }

    private static Template Effect(EffectKind kind) => new($"Effect {kind}", () => EffectLibrary.Create(kind));

    private static void BuildHome(Scene scene, GameController game, Manager manager, UIManager ui)
    {
        var background = scene.CreateObject("Background");
        game.bgImg = background.AddComponent<SpriteRenderer>(r => r.SortingLayer = SortingLayers.Background);
        ui.clouds = SkyClouds.Build(scene);

        var canvas = ui.canvas!;
        MainMenuPanel.Build(scene, canvas, ui);
        CampaignHudPanel.Build(scene, canvas, ui);
        manager.mode2PlayerController = TwoPlayerHudPanel.Build(canvas, ui);
        LosePanel.Build(canvas, ui);
        ui.EndWinGameRoulettePanel = LuckyRollerPanel.Build(scene, canvas).TheLuckyRollerPanel;
        FireworkShow.Build(scene, WinPanel.Build(canvas, ui).Fireworks);
        RevivePanel.Build(scene, canvas);
        TwoPlayerEndPanel.Build(canvas, ui);
        BossRosterPanel.Build(canvas, ui);
        // Under the new-weapon panel, so a bow won on the wheel is shown over the wheel.
        BossRosterCompletePanel.Build(canvas, ui);
        RatePanel.Build(canvas, ui);
        StarterPackPanel.Build(canvas, ui);
        NoelPackPanel.Build(canvas, ui);
        NewWeaponPanel.Build(canvas, ui);
        PhotoCardPanel.Build(canvas, ui);
        ProfilePanel.Build(canvas, ui);
        CoinStorePanel.Build(canvas, ui);
        GoldGiftPanel.Build(canvas, ui);
        SettingsPanel.Build(scene, canvas, ui);
        RewardBreakPanel.Build(scene, canvas);
        FpsReadoutPanel.Build(scene);
        MainMenuPanel.BuildQuitQuestion(canvas, ui);
    }
}
