using System.Numerics;
using Quiver.Platform.Animation;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Animation;

/// <summary>
/// A running scene at 60 frames a second with a figure: "Figure" (animator, event receiver) holding "Body"
/// (a sprite renderer) holding "Head".
/// </summary>
internal sealed class AnimatorTestScene
{
    public const float Dt = 1f / 60f;

    private readonly TestGame _game = TestGame.Start();

    public AnimatorTestScene()
    {
        Figure = _game.Scene.CreateObject("Figure");
        Body = _game.Scene.CreateObject("Body", Figure.Transform).Transform;
        Head = _game.Scene.CreateObject("Head", Body).Transform;
        BodyRenderer = Body.GameObject.AddComponent<SpriteRenderer>();
        Receiver = Figure.AddComponent<EventReceiver>();
    }

    public GameObject Figure { get; }

    public Transform Body { get; }

    public Transform Head { get; }

    public SpriteRenderer BodyRenderer { get; }

    public EventReceiver Receiver { get; }

    public IEnumerable<string> Warnings => _game.Log.Lines.Where(l => l.Level == Diagnostics.LogLevel.Warning).Select(l => l.Message);

    /// <summary>Adds an animator (last, so it is not itself an event receiver) playing <paramref name="controller"/>.</summary>
    public Animator Animate(AnimatorController controller) => Figure.AddComponent<Animator>(a => a.Controller = controller);

    /// <summary>A controller with one state playing <paramref name="clip"/>.</summary>
    public Animator Animate(AnimationClip clip) => Animate(new AnimatorController().AddState(clip.Name, clip));

    public void Frames(int count) => _game.Frame(count, Dt);

    /// <summary>A still clip: the body stands at x = <paramref name="x"/> the whole time.</summary>
    public static AnimationClip Pose(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).AddPosition("Body", (0f, new Vector2(x, 0f)));
}
