/*
 * Adds a development scene called "zz" that draws sample shapes, text and live input readings.
 * Register must run before the scene is looked up by name. Build then makes a tagged main camera
 * and one object whose renderer redraws everything in Draw, reading screen and input state anew
 * each time.
 */
using System.Numerics;
using Quiver.Game.Content;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Desktop;

// THROWAWAY: not to be committed.
internal static class ZzThrowawayScene
{
    public static void Register()
    {
        // The cast throws unless the registry really is a Dictionary. Assigning by key, unlike
        // Add, lets a repeated call replace the entry.
        var d = (Dictionary<string, SceneDefinition>)GameScenes.DevelopmentScenes;
        d["zz"] = new SceneDefinition("zz", Build);
    }

    private static IEnumerable<float> Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>(c => c.BackgroundColor = new Color(120, 180, 230));
        var shapes = scene.CreateObject("shapes");
        shapes.AddComponent<ZzShapes>();
        yield return 1f;
    }
}

internal sealed class ZzShapes : Renderer
{
    private int _frame;

    protected override void Start()
    {
        var (w, h) = Runtime.Screen.CurrentResolution;
        if (Environment.GetEnvironmentVariable("ZZ_FULL") == "1")
        {
            // Width is scaled to keep the aspect ratio at 720 lines: 1920 × 1080 gives 1280 × 720.
            // The 720.0 keeps the division out of integers.
            Runtime.Screen.SetResolution((int)Math.Round(w * 720.0 / h), 720, true);
        }
    }

    protected override void Update()
    {
        _frame++;
    }

    public override void Draw(DrawList list)
    {
        // Half the width of a view 20 units high, about 17.8 at 16:9, so the ground and the edge
        // labels follow the window's shape.
        var half = 10f * Runtime.Screen.Aspect;
        list.AddQuad(new(-half, -10), new(half, -10), new(half, -7), new(-half, -7), new Color(60, 140, 60));
        list.AddTriangle(new(-5, -7), new(0, 3), new(5, -7), new Color(200, 80, 40));
        list.AddCircle(new(-12, 5), 2.5f, new Color(250, 220, 60));
        list.AddCircle(new(12, 5), 0.3f, Color.Red);
        list.AddLine(new(-half, 10), new(half, -10), 0.2f, Color.Black);
        list.AddText("Quiver left", new(-half + 0.5f, 8.5f), 1f, Color.Black, TextAlign.Left);
        list.AddText("center " + Runtime.Screen.Width + "x" + Runtime.Screen.Height, new(0, 8.5f), 1f, Color.White, TextAlign.Center);
        list.AddText("right", new(half - 0.5f, 8.5f), 1f, Color.Black, TextAlign.Right);
        var mp = Runtime.Input.MousePosition;
        // Relies on the camera Build tagged as main; without one the next line would throw.
        var cam = Scene.MainCamera!;
        var wp = cam.ScreenToWorldPoint(new Vector3(mp, 0));
        list.AddCircle(new(wp.X, wp.Y), 0.4f, new Color(255, 0, 255));
        list.AddText("touches " + Runtime.Input.TouchCount + " keys:" + (Runtime.Input.GetKey(Quiver.Platform.Input.Key.A) ? "A" : "-"), new(0, -9f), 0.8f, Color.White, TextAlign.Center);
    }
}
