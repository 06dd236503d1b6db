using System.Numerics;
using Quiver.Game.Content.Interface;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.Anchors;

namespace Quiver.Game.Content;

/// <summary>Builds the loading scene: a dusk sky, the title and the progress bar that <see cref="LoadingManager"/> fills.</summary>
public static class LoadingScene
{
    private const float BarWidth = 760f;
    private const float BarHeight = 52f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(24, 22, 48));

        scene.CreateObject("Sky").AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayer = SortingLayers.Background;
            r.Sprite = new Sprite("loading sky", [SpriteShape.VerticalGradient(-40f, -12f, 40f, 12f, new Color(24, 22, 64), new Color(236, 120, 96))]);
        });

        // The menu's own title and a bar like its collection bars, so the game looks the same from its first frame.
        var canvas = MatchInterface.BuildCanvas(scene);
        MainMenuPanel.BuildTitleText(canvas, new Vector2(0f, 110f));
        var fill = MainMenuPanel.ProgressBar("Loading Bar", canvas, Center, new Vector2(0f, -240f), new Vector2(BarWidth, BarHeight), 5f, 8f, InterfaceKit.Gold);

        var manager = scene.CreateObject("LoadingManager");
        manager.AddComponent<LoadingManager>(m => m.loadingImg = fill);
        yield return 1f;
    }
}
