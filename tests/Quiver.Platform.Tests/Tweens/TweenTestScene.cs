/*
 * Wraps a started TestGame so that tween tests can create objects, step time by hand and read
 * values between frames. Nothing moves until Frames is called, which makes frame counts exact: 30
 * frames at the default step are half a second.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Tweens;

namespace Quiver.Platform.Tests.Tweens;

/// <summary>A running scene stepped at 60 frames a second, with objects to tween.</summary>
internal sealed class TweenTestScene
{
    public const float Dt = 1f / 60f;

    private readonly TestGame _game = TestGame.Start();

    public Scene Scene => _game.Scene;

    public Runtime Runtime => _game.Runtime;

    public TweenSystem Tweens => TweenSystem.Of(_game.Scene);

    public Transform Object(string name = "box", Transform? parent = null) => Scene.CreateObject(name, parent).Transform;

    public SpriteRenderer Sprite(string name = "sprite") => Scene.CreateObject(name).AddComponent<SpriteRenderer>();

    public void Frames(int count, float dt = Dt) => _game.Frame(count, dt);

    /// <summary>Runs frames and returns the value read after each.</summary>
    public List<float> Trace(int count, Func<float> read)
    {
        // Values are read after the step, so index 0 holds the state after one frame and index i
        // the state after i + 1 frames.
        var values = new List<float>();
        for (var i = 0; i < count; i++)
        {
            Frames(1);
            values.Add(read());
        }

        return values;
    }

    public static Vector3 X(float x) => new(x, 0f, 0f);
}
