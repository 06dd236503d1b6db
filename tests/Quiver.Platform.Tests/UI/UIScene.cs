using System.Numerics;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;
using Quiver.Platform.Tests.Rendering;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

/// <summary>
/// A running scene on a headless host with a camera and one canvas on a screen of a chosen size, widgets
/// made in canvas units from the page's centre, and taps and drags in canvas units too.
/// </summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [new SceneDefinition("UI", Build)],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            ScreenWidth = width,
            ScreenHeight = height,
            RethrowExceptions = true,
        });
        Host.Start();
        Host.Step();
        Canvas = Scene.FindComponent<Canvas>()!;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene!;

    public Canvas Canvas { get; }

    public UISystem UI => UISystem.Of(Scene);

    public DrawList DrawList => Host.Runtime.DrawList;

    /// <summary>A box image of <paramref name="size"/> centred at <paramref name="at"/> of its parent (the canvas unless given).</summary>
    public Image Box(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? Canvas.Transform);
        rect.Place(new Vector2(0.5f), at, size);
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>A box with a button that counts its clicks into <paramref name="clicks"/>.</summary>
    public Button CountingButton(string name, Vector2 at, Vector2 size, List<string> clicks, Transform? parent = null)
    {
        var button = Box(name, at, size, parent).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The screen pixel of a point in canvas units from the page's centre.</summary>
    public Vector2 Screen(Vector2 canvasPoint)
    {
        var world = Canvas.Transform.TransformPoint(canvasPoint);
        var screen = Scene.MainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The colour of the topmost triangle over a canvas point, or null where nothing is drawn.</summary>
    public Color? ColorAt(Vector2 canvasPoint)
    {
        var p = Canvas.Transform.TransformPoint(canvasPoint);
        var v = DrawList.Vertices;
        Color? found = null;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            if (Coverage.Inside(v[i].Position, v[i + 1].Position, v[i + 2].Position, p))
            {
                found = v[i].Color;
            }
        }

        return found;
    }

    public void Tap(Vector2 canvasPoint)
    {
        var p = Screen(canvasPoint);
        Host.Press(p);
        Host.Step();
        Host.Release(p);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10) => Host.Drag(Screen(from), Screen(to), frames);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();

    private static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        scene.CreateObject("Canvas").AddComponent<Canvas>();
        yield return 1f;
    }
}
