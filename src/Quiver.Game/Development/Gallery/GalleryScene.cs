using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Development.Gallery;

/// <summary>
/// Every widget of the interface kit in use on one page: counting, locked and dialog buttons, fill bars,
/// texts in the game's languages, a strip of 30 cards to scroll, a modal dialog and a world-placed health
/// bar. Development scene "ui-gallery".
/// </summary>
public static class GalleryScene
{
    public const string Name = "ui-gallery";

    public static IEnumerable<float> Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<GalleryDisplay>();
        canvas.AddComponent<Canvas>();
        GalleryWorld.Build(scene, canvas.Transform);
        yield return 0.3f;

        var dialog = GalleryDialog.Build(canvas.Transform);
        GalleryBars.Build(canvas.Transform);
        GalleryButtons.Build(canvas.Transform, dialog);
        GalleryLanguages.Build(canvas.Transform);
        yield return 0.6f;

        GalleryStrip.Build(canvas.Transform);
        dialog.Transform.SetAsLastSibling();
        yield return 1f;
    }
}
