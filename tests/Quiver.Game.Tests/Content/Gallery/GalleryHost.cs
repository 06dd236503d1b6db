/*
 * Runs the development gallery on a headless host and lets tests act on widgets by name. The
 * constructor starts the host and steps it, so a test can read the scene straight away. A named
 * tap goes from name to scene object, to screen rectangle, to the pixel at its centre, which is
 * then pressed and released.
 */
using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Development.Gallery;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Content.Gallery;

/// <summary>The gallery scene on a headless screen of a chosen size, with taps on named widgets.</summary>
internal sealed class GalleryHost : IDisposable
{
    public GalleryHost(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [GameScenes.DevelopmentScenes[GalleryScene.Name]],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            ScreenWidth = width,
            ScreenHeight = height,
            RethrowExceptions = true,
        });
        Host.Start();
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene!;

    public UISystem UI => UISystem.Of(Scene);

    public RectTransform Widget(string name) => Scene.Find(name)!.GetComponent<RectTransform>()!;

    /// <summary>The centre of a widget on the screen, in pixels.</summary>
    public Vector2 Center(string name) => Widget(name).ScreenRect().Center;

    /// <summary>
    /// A frame runs after the press and another after the release, so the interface meets them as
    /// two separate states.
    /// </summary>
    public void Tap(Vector2 screen)
    {
        Host.Press(screen);
        Host.Step();
        Host.Release(screen);
        Host.Step();
    }

    public void Tap(string name) => Tap(Center(name));

    public void Dispose() => Host.Dispose();
}
