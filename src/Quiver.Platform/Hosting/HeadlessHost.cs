using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Hosting;

/// <summary>
/// Runs the game without a window, sound device or real input: frames advance by a fixed frame time and
/// tests inject pointer input in screen pixels (origin at the bottom left). The draw list is built every
/// frame as in the desktop program, only nobody draws it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(RuntimeServices services, float frameTime = 1f / 60f)
    {
        Runtime = new Runtime(services);
        FrameTime = frameTime;
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; set; }

    public Scene? Scene => Runtime.ActiveScene;

    public int FramesRun { get; private set; }

    /// <summary>Loads scene 0 of the build list (it then loads the rest itself).</summary>
    public HeadlessHost Start(int buildIndex = 0)
    {
        Runtime.Scenes.LoadScene(buildIndex);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameTime);
            FramesRun++;
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    public void Press(Vector2 screen) => Runtime.Input.PostMouseButton(0, true, screen);

    public void MoveTo(Vector2 screen) => Runtime.Input.PostMouseMove(screen);

    public void Release(Vector2 screen) => Runtime.Input.PostMouseButton(0, false, screen);

    /// <summary>Unloads the active scene, so its objects are destroyed and its singletons let go.</summary>
    public void Dispose() => Runtime.Shutdown();

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/> frames, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        Release(to);
        Step();
    }
}
