namespace Quiver.Platform.Scenes;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs from 0 to 0.9 while the scene is built and
/// stays at exactly 0.9 while activation is held back; activation swaps the scenes, sets it to 1 and
/// <see cref="IsDone"/>.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress reported once the scene is built and waits for activation.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(Scene scene, IEnumerator<float> steps)
    {
        Scene = scene;
        Steps = steps;
    }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false, a built scene waits at <see cref="ReadyProgress"/> instead of replacing the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public Scene Scene { get; }

    internal IEnumerator<float> Steps { get; }

    internal bool IsBuilt { get; set; }
}
