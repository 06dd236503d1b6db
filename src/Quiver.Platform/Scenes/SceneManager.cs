using System.Diagnostics;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Scenes;

/// <summary>
/// The build list and the active scene. Loading a scene builds it while the current one keeps running, then
/// unloads the current one and starts the new one.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly IReadOnlyList<SceneDefinition> _buildList;
    private readonly long _stepBudgetTicks;
    private SceneLoadOperation? _loading;

    internal SceneManager(Runtime runtime, IReadOnlyList<SceneDefinition> buildList, TimeSpan stepBudget)
    {
        _runtime = runtime;
        _buildList = buildList;
        _stepBudgetTicks = (long)(stepBudget.TotalSeconds * Stopwatch.Frequency);
    }

    public Scene? ActiveScene { get; private set; }

    public int SceneCount => _buildList.Count;

    /// <summary>
    /// Builds and starts a scene at once, replacing the active one. Clips made in the background are handed
    /// over between steps, so a build that waits for some still gets them without frames.
    /// </summary>
    public Scene LoadScene(int buildIndex)
    {
        var op = LoadSceneAsync(buildIndex);
        while (!op.IsBuilt)
        {
            _runtime.Clips.Deliver();
            Step(op);
        }

        Activate(op);
        return op.Scene;
    }

    /// <summary>Starts building a scene in the background; <see cref="Advance"/> moves it on once a frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)_buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list has {_buildList.Count} scenes.");
        }

        if (_loading is not null)
        {
            throw new InvalidOperationException($"Scene '{_loading.Scene.Name}' is still loading.");
        }

        var definition = _buildList[buildIndex];
        var scene = new Scene(_runtime, definition.Name, buildIndex);
        _loading = new SceneLoadOperation(scene, definition.Build(scene).GetEnumerator());
        return _loading;
    }

    /// <summary>
    /// One frame of background loading: one build step, more while the frame's step budget lasts, or the
    /// activation once it is allowed.
    /// </summary>
    internal void Advance()
    {
        var op = _loading;
        if (op is null)
        {
            return;
        }

        if (!op.IsBuilt)
        {
            var start = Stopwatch.GetTimestamp();
            Step(op);
            // Cheap steps share a frame instead of each waiting for the next one; the bar still moves every frame.
            while (!op.IsBuilt && Stopwatch.GetTimestamp() - start < _stepBudgetTicks)
            {
                _runtime.Clips.Deliver();
                Step(op);
            }

            return;
        }

        if (op.AllowSceneActivation)
        {
            Activate(op);
        }
    }

    internal void UnloadAll()
    {
        ActiveScene?.Unload();
        ActiveScene = null;
    }

    private static void Step(SceneLoadOperation op)
    {
        if (op.Steps.MoveNext())
        {
            var fraction = Math.Clamp(op.Steps.Current, 0f, 1f);
            // Never report "ready" before the last step has run.
            op.Progress = Math.Max(op.Progress, Math.Min(fraction * SceneLoadOperation.ReadyProgress, 0.8999f));
            return;
        }

        op.Steps.Dispose();
        op.IsBuilt = true;
        op.Progress = SceneLoadOperation.ReadyProgress;
    }

    private void Activate(SceneLoadOperation op)
    {
        _loading = null;
        var previous = ActiveScene;
        previous?.Unload();
        ActiveScene = op.Scene;
        _runtime.Log.Info($"scene '{op.Scene.Name}' active");
        op.Scene.Run();
        op.Progress = 1f;
        op.IsDone = true;
    }
}
