/*
 * Puts one CharacterPreviewAnim on a card in a scene of its own, so menu figures can be tested
 * without the whole game. The constructor starts the host, which runs Build; Build makes the
 * figure, applies the test's set-up and hands the figure back through a callback.
 */
using System.Numerics;
using Quiver.Game.Content.Interface;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Shell.Preview;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Fixtures;

/// <summary>A headless canvas with a card and one menu figure standing on it, set up before it comes into play.</summary>
internal sealed class PreviewStage : IDisposable
{
    public PreviewStage(Action<CharacterPreviewAnim>? setUp = null)
    {
        // Filled by the callback during Host.Start. Build is an iterator and cannot have an out
        // parameter, so a captured local carries the figure out.
        CharacterPreviewAnim? figure = null;
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [new SceneDefinition("preview", scene => Build(scene, setUp, f => figure = f))],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            RethrowExceptions = true,
        });
        Host.Start();
        // Read only after Start, because the figure is null until the scene has been built.
        Figure = figure!;
    }

    public HeadlessHost Host { get; }

    public CharacterPreviewAnim Figure { get; }

    public SkeletonGraphic Skeleton => Figure.skeletonGraphic!;

    /// <summary>What track 0 plays now.</summary>
    public string? Playing => Skeleton.AnimationState.GetCurrent(0)?.Animation.Name;

    public void Dispose() => Host.Dispose();

    private static IEnumerable<float> Build(Scene scene, Action<CharacterPreviewAnim>? setUp, Action<CharacterPreviewAnim> made)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var card = InterfaceKit.Card("Stage", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(430f, 660f), InterfaceKit.Blue);
        var figure = CharacterPreviewFigure.Build(card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), 420f);
        // Runs before the figure is handed over and before the iterator yields, so a test can set
        // fields ahead of the first frame.
        setUp?.Invoke(figure);
        made(figure);
        yield return 1f;
    }
}
