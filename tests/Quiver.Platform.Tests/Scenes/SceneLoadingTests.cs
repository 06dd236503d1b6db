/*
 * Checks how a runtime swaps a menu scene for an arena scene, driven by hand one Frame call at a
 * time. BuildMenu and BuildArena are the scene builders; the probes they add write hook names such
 * as menu.OnDestroy into the shared _journal, and BuildArena counts its steps in _arenaStepsRun.
 * The tests read these two records after chosen frames to tell what ran and in what order. xUnit
 * makes a new instance for each test case, so both start afresh.
 */
using System.Collections;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private readonly List<string> _journal = [];
    private int _arenaStepsRun;

    [Fact]
    public void A_background_load_builds_a_step_a_frame_waits_at_ninety_percent_then_swaps_the_scenes()
    {
        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("menu", BuildMenu), new SceneDefinition("arena", BuildArena)],
            Settings = new InMemorySettingsStore(),
            RethrowExceptions = true,
        });
        var menu = runtime.Scenes.LoadScene(0);
        runtime.Frame(0.02f);

        var op = runtime.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var frame = 1; frame <= 4; frame++)
        {
            // The arena builder has four steps, so each of these frames must run exactly one.
            runtime.Frame(0.02f);
            Assert.Equal(frame, _arenaStepsRun);
            progress.Add(op.Progress);
        }

        Assert.Equal(progress.Order(), progress);
        // Even after the fourth step, which yields 1, progress stays under ninety percent; the
        // ready value is seen from the next frame on.
        Assert.All(progress, p => Assert.InRange(p, 0.1f, 0.8999f));
        for (var frame = 0; frame < 5; frame++)
        {
            runtime.Frame(0.02f);
            Assert.Equal(SceneLoadOperation.ReadyProgress, op.Progress);
            Assert.False(op.IsDone);
        }

        Assert.Same(menu, runtime.ActiveScene);
        // The held load must not stop the old scene: its coroutine still ticks, while the arena
        // object, made in step 2, has not been woken.
        Assert.Contains("menu.tick", _journal);
        Assert.DoesNotContain("arena.Awake", _journal);

        op.AllowSceneActivation = true;
        // Drops the entries of the waiting frames, or the order check and the menu.tick check
        // below would see them.
        _journal.Clear();
        runtime.Frame(0.02f);
        runtime.Frame(0.02f);

        Assert.Same(op.Scene, runtime.ActiveScene);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(menu.IsUnloaded);
        // The old scene is torn down completely before the new one wakes. Take(7) leaves out
        // whatever is logged after that.
        Assert.Equal(
            ["menu.OnDisable", "menu.OnDestroy", "arena.Awake", "arena.OnEnable", "arena.Start", "arena.Update", "arena.LateUpdate"],
            _journal.Take(7));
        Assert.DoesNotContain("menu.tick", _journal);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3600, 4, true)]
    public void A_step_budget_lets_steps_share_a_frame_while_it_lasts(int budgetSeconds, int stepsInFirstFrame, bool builtInFirstFrame)
    {
        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("menu", BuildMenu), new SceneDefinition("arena", BuildArena)],
            Settings = new InMemorySettingsStore(),
            LoadingStepBudget = TimeSpan.FromSeconds(budgetSeconds),
            RethrowExceptions = true,
        });
        runtime.Scenes.LoadScene(0);
        var op = runtime.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;

        // One frame is enough to tell: with a zero budget only step 1 runs, while an hour lets all
        // four run and the load become ready in the same frame.
        runtime.Frame(0.02f);

        Assert.Equal(stepsInFirstFrame, _arenaStepsRun);
        Assert.Equal(builtInFirstFrame, op.Progress == SceneLoadOperation.ReadyProgress);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("sequence")]
    [InlineData("delayed call")]
    public void Game_code_can_load_a_scene_from_any_hook_of_the_old_one(string from)
    {
        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("menu", BuildMenu), new SceneDefinition("arena", BuildArena)],
            Settings = new InMemorySettingsStore(),
            RethrowExceptions = true,
        });
        var menu = runtime.Scenes.LoadScene(0);
        var probe = menu.Find("menu")!.GetComponent<Probe>()!;
        switch (from)
        {
            case "update":
                probe.DoUpdate = p => p.Runtime.Scenes.LoadScene(1);
                break;
            case "sequence":
                probe.StartCoroutine(LoadAfterAFrame(runtime));
                break;
            case "delayed call":
                // Both calls fall due within the first 0.02 second frame, so the repeat is pending
                // when the load is requested and must not run after menu.OnDestroy.
                probe.Invoke(() => runtime.Scenes.LoadScene(1), 0.01f);
                probe.InvokeRepeating(() => _journal.Add("menu.repeat"), 0.01f, 0.01f);
                break;
        }

        runtime.Frame(0.02f);
        runtime.Frame(0.02f);
        runtime.Frame(0.02f);

        Assert.Equal("arena", runtime.ActiveScene!.Name);
        Assert.True(menu.IsUnloaded);
        Assert.Contains("arena.Update", _journal);
        // Nothing of the old scene runs once it is destroyed.
        Assert.Equal(_journal.IndexOf("menu.OnDestroy"), _journal.FindLastIndex(l => l.StartsWith("menu.", StringComparison.Ordinal)));
    }

    private static IEnumerator LoadAfterAFrame(Runtime runtime)
    {
        // Puts the load in a resumed step of the coroutine, not in its first one.
        yield return null;
        runtime.Scenes.LoadScene(1);
    }

    private static IEnumerator Tick(List<string> journal)
    {
        while (true)
        {
            journal.Add("menu.tick");
            yield return null;
        }
    }

    private IEnumerable<float> BuildMenu(Scene scene)
    {
        scene.CreateObject("menu").AddComponent<Probe>(p =>
            (p.Label, p.Journal, p.DoStart) = ("menu", _journal, m => m.StartCoroutine(Tick(_journal))));
        yield return 1f;
    }

    private IEnumerable<float> BuildArena(Scene scene)
    {
        for (var i = 1; i <= 4; i++)
        {
            _arenaStepsRun++;
            // Made in the second step, so the load goes on for two more with an object that has
            // not been woken.
            if (i == 2)
            {
                scene.CreateObject("arena").AddComponent<Probe>(p => (p.Label, p.Journal) = ("arena", _journal));
            }

            yield return i / 4f;
        }
    }
}
