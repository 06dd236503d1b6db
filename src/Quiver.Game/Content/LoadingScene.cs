using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content;

/// <summary>Builds the loading scene: a dusk sky, the title and the progress bar that <see cref="LoadingManager"/> fills.</summary>
public static class LoadingScene
{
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

        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(0f, 2.5f, 0f);
        title.AddComponent<TextRenderer>(t =>
        {
            t.Text = "QUIVER";
            t.Height = 3.2f;
            t.Align = TextAlign.Center;
            t.Color = new Color(255, 214, 90);
            t.SortingLayer = SortingLayers.Interface;
        });

        var bar = scene.CreateObject("Loading Bar");
        bar.Transform.Position = new Vector3(0f, -4f, 0f);
        var fill = bar.AddComponent<FillBarRenderer>(b =>
        {
            b.Size = new Vector2(12f, 0.6f);
            b.SortingLayer = SortingLayers.Interface;
        });

        var manager = scene.CreateObject("LoadingManager");
        manager.AddComponent<LoadingManager>(m => m.loadingImg = fill);
        yield return 1f;
    }
}
