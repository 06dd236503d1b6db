using Quiver.Game.Content.Art;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>The first background behind a showcase, set as the game's one background so its state holder shows it.</summary>
public static class ShowcaseBackdrop
{
    public static void Build(Scene scene, GameController game)
    {
        game.bgImg = scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => r.SortingLayer = SortingLayers.Background);
        game.bg = [BackgroundArt.Background(BackgroundTheme.All[0])];
    }
}
