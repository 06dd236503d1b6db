using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Gallery;

/// <summary>Applies the game's display rule, as the loading scene does, so the gallery shows what the game would.</summary>
public sealed class GalleryDisplay : Component
{
    protected override void Awake()
    {
        var screen = Runtime.Screen;
        screen.SetTargetFrameRate(60);
        var (width, height) = screen.CurrentResolution;
        if (ResolutionRule.For(width, height) is { } capped)
        {
            screen.SetResolution(capped.Width, capped.Height, fullScreen: true);
        }
    }
}
