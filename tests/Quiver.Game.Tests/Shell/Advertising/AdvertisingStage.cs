using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Content.Interface;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Shell.Advertising;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Shell.Advertising;

/// <summary>
/// The advertising overlay over a game canvas with one button on it, on a headless host whose service the
/// test chooses; the paid completions and the page button's clicks are counted.
/// </summary>
internal sealed class AdvertisingStage : IDisposable
{
    public AdvertisingStage(IAdvertisingService service)
    {
        Service = service;
        service.CompletionHandler = Paid.Add;
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [new SceneDefinition("Advertising", Build)],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Advertising = service,
            RethrowExceptions = true,
        });
        Host.Start();
        Host.Step();
    }

    public IAdvertisingService Service { get; }

    public HeadlessHost Host { get; }

    public List<string> Paid { get; } = [];

    public int PageClicks { get; private set; }

    public AdvertisingOverlay Overlay { get; private set; } = null!;

    public Button PageButton { get; private set; } = null!;

    public RewardBreakCard Card => Overlay.RewardBreak;

    public bool CardShown => Card.panel!.IsShown;

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses and releases the mouse over the middle of <paramref name="target"/>.</summary>
    public void Tap(Component target)
    {
        var world = target.GetComponent<RectTransform>()!.WorldBounds().Center;
        var screen = Host.Scene!.MainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        var point = new Vector2(screen.X, screen.Y);
        Host.Press(point);
        Step();
        Host.Release(point);
        Step();
    }

    public void Dispose() => Host.Dispose();

    private IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var canvas = MatchInterface.BuildCanvas(scene);
        // Under the card's Close button, so a tap that got through would land on it.
        PageButton = InterfaceKit.Button("Page Button", canvas, new Vector2(0.5f), new Vector2(0f, -260f), new Vector2(900f, 300f), "Page", InterfaceKit.Green);
        PageButton.OnClick.AddListener(() => PageClicks++);
        Overlay = RewardBreakPanel.Build(scene, canvas);
        yield return 1f;
    }
}
