/*
 * Holds the tables that map a build index or a name to a scene's build method. The two build lists
 * are addressed by position, so their order has to agree with the index constants. The autoplay
 * list takes its loading entry from the normal list, and static initialisers run from top to
 * bottom, so the normal list must stay declared above it or the type fails to initialise.
 * Development scenes are keyed by each scene's own name constant; if two shared a name, the later
 * entry would silently replace the earlier one.
 */
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Development.Gallery;
using Quiver.Game.Development.Practice;
using Quiver.Game.Development.Sandbox;
using Quiver.Game.Development.Showcases;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content;

/// <summary>The game's build list (loading scene 0, game scene 1) and its development scenes by name.</summary>
public static class GameScenes
{
    /// <summary>
    /// Has to match the place of the "Loading" entry: the autoplay list indexes the normal list
    /// with it, so a reorder without changing it would reuse the wrong scene.
    /// </summary>
    public const int LoadingSceneIndex = 0;
    /// <summary>
    /// The second place in both lists. Nothing ties the order of the entries to this number, so
    /// move them together.
    /// </summary>
    public const int GameSceneIndex = 1;

    /// <summary>The scenes a normal run goes through, by build index.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new SceneDefinition("Loading", LoadingScene.Build),
        new SceneDefinition("Game", GameScene.Build),
    ];

    /// <summary>The same scenes with a computer playing player 1 (<c>--autoplay</c>).</summary>
    public static IReadOnlyList<SceneDefinition> AutoplayBuildList { get; } =
    [
        BuildList[LoadingSceneIndex],
        GameScene.Definition(autoplay: true),
    ];

    /// <summary>Scenes for looking at one piece alone (<c>--scene NAME</c>).</summary>
    public static IReadOnlyDictionary<string, SceneDefinition> DevelopmentScenes { get; } = new Dictionary<string, SceneDefinition>
    {
        [SandboxScene.Name] = new SceneDefinition(SandboxScene.Name, SandboxScene.Build),
        [GalleryScene.Name] = new SceneDefinition(GalleryScene.Name, GalleryScene.Build),
        [PracticeScene.Name] = PracticeScene.Definition(null),
        [FighterShowcaseScene.Name] = new SceneDefinition(FighterShowcaseScene.Name, FighterShowcaseScene.Build),
        [BowShowcaseScene.Name] = new SceneDefinition(BowShowcaseScene.Name, BowShowcaseScene.Build),
        [OutfitShowcaseScene.Name] = new SceneDefinition(OutfitShowcaseScene.Name, OutfitShowcaseScene.Build),
        [RewardBreakShowcaseScene.Name] = new SceneDefinition(RewardBreakShowcaseScene.Name, RewardBreakShowcaseScene.Build),
        [LuckyRollerShowcaseScene.Name] = new SceneDefinition(LuckyRollerShowcaseScene.Name, LuckyRollerShowcaseScene.Build),
        [ReviveShowcaseScene.Name] = new SceneDefinition(ReviveShowcaseScene.Name, ReviveShowcaseScene.Build),
        [FixtureShowcaseScene.Name] = new SceneDefinition(FixtureShowcaseScene.Name, FixtureShowcaseScene.Build),
        [PreviewShowcaseScene.Name] = new SceneDefinition(PreviewShowcaseScene.Name, PreviewShowcaseScene.Build),
        [PacksShowcaseScene.Name] = new SceneDefinition(PacksShowcaseScene.Name, PacksShowcaseScene.Build),
        [SettingsShowcaseScene.Name] = new SceneDefinition(SettingsShowcaseScene.Name, SettingsShowcaseScene.Build),
    };
}
