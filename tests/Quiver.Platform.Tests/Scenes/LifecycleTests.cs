/*
 * Checks when components wake, start, update, get disabled and are destroyed, including changes
 * made from inside a hook. Most tests add probes to a test game, play one frame to settle them,
 * then change something and compare the lines or counts that the probes journal. Many cases alter
 * a collection the scene may be walking at that moment, so the order in which probes are added is
 * often part of the test.
 */
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void Template_tree_wakes_only_when_placed_and_sees_its_configured_values()
    {
        var game = TestGame.Start();
        var template = new Template("archer", () =>
        {
            var root = new GameObject("root");
            root.AddComponent<Probe>(p => (p.Label, p.Journal) = ("root", game.Journal));
            var bow = new GameObject("bow");
            bow.Transform.SetParent(root.Transform, keepWorld: false);
            bow.AddComponent<Probe>(p => (p.Label, p.Journal) = ("bow", game.Journal));
            return root;
        });

        // Building only creates the detached tree; with no scene there is nothing to wake it, so
        // the journal stays empty.
        template.Build();
        Assert.Empty(game.Journal);

        var placed = game.Scene.Instantiate(template);
        // Each object finishes Awake and OnEnable before its child begins.
        Assert.Equal(["root.Awake", "root.OnEnable", "bow.Awake", "bow.OnEnable"], game.Journal);
        Assert.Equal("bow", placed.Transform.GetChild(0).GameObject.GetComponent<Probe>()!.LabelAtAwake);
    }

    [Fact]
    public void AddComponent_on_a_live_object_runs_configure_before_Awake()
    {
        var game = TestGame.Start();
        var obj = game.Scene.CreateObject("late");

        var probe = obj.AddComponent<Probe>(p => (p.Label, p.Journal) = ("late", game.Journal));

        // On a live object AddComponent wakes the component before it returns, so the label could
        // be seen in Awake only because configure had already run.
        Assert.Equal("late", probe.LabelAtAwake);
        Assert.Equal(["late.Awake", "late.OnEnable"], game.Journal);
    }

    [Fact]
    public void Hiding_a_parent_disables_children_and_showing_it_enables_only_those_active_themselves()
    {
        var game = TestGame.Start();
        var parent = game.AddProbe("parent");
        game.AddProbe("shown", parent.Transform);
        var hidden = game.AddProbe("hidden", parent.Transform, active: false);
        game.Frame();

        var onHide = game.Record(() => parent.GameObject.SetActive(false));
        var onShow = game.Record(() => parent.GameObject.SetActive(true));

        Assert.Equal(["parent.OnDisable", "shown.OnDisable"], onHide);
        Assert.Equal(["parent.OnEnable", "shown.OnEnable"], onShow);
        // Its own flag stayed off while the parent was toggled, so it has never been active and
        // never woke.
        Assert.Equal(0, hidden.Count("Awake"));
    }

    [Fact]
    public void Start_runs_once_before_the_first_Update_in_the_order_components_were_enabled()
    {
        var game = TestGame.Start();
        // Created first but enabled second, which tells order of enabling apart from order of
        // creation.
        var shownLater = game.AddProbe("shownLater", active: false);
        var first = game.AddProbe("first");
        shownLater.GameObject.SetActive(true);

        var frame = game.Record(() => game.Frame());
        Assert.Equal(
            ["first.Start", "shownLater.Start", "first.Update", "shownLater.Update", "first.LateUpdate", "shownLater.LateUpdate"],
            frame);

        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        game.Frame(3);
        Assert.Equal(1, first.Count("Start"));
        // One recorded frame and three more make four updates. Hiding and showing again must not
        // bring a second Start.
        Assert.Equal(4, first.Count("Update"));
    }

    [Theory]
    [InlineData("hidden object")]
    [InlineData("hidden parent")]
    [InlineData("disabled component")]
    [InlineData("never shown")]
    public void Only_enabled_components_on_active_objects_get_updates(string how)
    {
        var game = TestGame.Start();
        var parent = game.AddProbe("parent");
        // The "never shown" case is made here by adding the probe inactive, so the switch below
        // has no branch for it.
        var probe = game.AddProbe("probe", parent.Transform, active: how != "never shown");
        game.Frame();
        switch (how)
        {
            case "hidden object":
                probe.GameObject.SetActive(false);
                break;
            case "hidden parent":
                parent.GameObject.SetActive(false);
                break;
            case "disabled component":
                probe.Enabled = false;
                break;
        }

        // Recording starts after the change, so an OnDisable it caused is not in these lines and
        // any line from the probe is a failure.
        var frames = game.Record(() => game.Frame(5));

        Assert.DoesNotContain(frames, l => l.StartsWith("probe.", StringComparison.Ordinal));
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData("disable component")]
    [InlineData("destroy component")]
    [InlineData("hide object")]
    [InlineData("hide parent")]
    [InlineData("destroy object at once")]
    public void A_component_taken_out_during_the_Update_pass_gets_no_further_calls(string how)
    {
        var game = TestGame.Start();
        var armed = false;
        // The killer updates first, so the victim is still due later in the same pass.
        game.AddProbe("killer", configure: k => k.DoUpdate = _ =>
        {
            if (armed)
            {
                // Cleared before acting so that it happens once; in the next frame the victim may
                // be gone and the lookups would fail.
                armed = false;
                Act(how, game, k.Scene.Find("holder")!.GetComponent<Probe>()!, k.Scene.Find("victim")!.GetComponent<Probe>()!);
            }
        });
        var holder = game.AddProbe("holder");
        game.AddProbe("victim", holder.Transform);
        game.Frame();
        armed = true;

        var frame = game.Record(() => game.Frame());

        Assert.DoesNotContain("victim.Update", frame);
        Assert.DoesNotContain("victim.LateUpdate", frame);
        // FixedUpdate runs before Update within a frame, so the killer's own frame cannot show
        // whether it stopped. One more frame is needed.
        Assert.DoesNotContain("victim.FixedUpdate", game.Record(() => game.Frame()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_hidden_and_shown_again_during_the_Update_pass_is_called_exactly_once_per_frame(bool togglerFirst)
    {
        var game = TestGame.Start();
        Probe? toggled = null;
        // The toggled probe is added on one side of the toggler or the other, so its turn in the
        // pass comes before or after the toggling. A pass that took the re-enabled probe as new
        // could call it twice in the first case, and one that dropped it could miss it in the
        // second.
        if (!togglerFirst)
        {
            toggled = game.AddProbe("toggled");
        }

        game.AddProbe("toggler", configure: t => t.DoUpdate = _ =>
        {
            toggled!.GameObject.SetActive(false);
            toggled.GameObject.SetActive(true);
        });
        toggled ??= game.AddProbe("toggled");
        game.Frame();

        var frames = game.Record(() => game.Frame(3));

        Assert.Equal(3, frames.Count(l => l == "toggled.Update"));
        Assert.Equal(3, frames.Count(l => l == "toggled.LateUpdate"));
    }

    [Fact]
    public void OnDestroy_runs_only_for_components_that_woke_after_their_OnDisable()
    {
        var game = TestGame.Start();
        var woke = game.AddProbe("woke");
        var neverShown = game.AddProbe("neverShown", active: false);
        game.Frame();

        var destroyed = game.Record(() =>
        {
            game.Scene.DestroyImmediate(woke.GameObject);
            game.Scene.DestroyImmediate(neverShown.GameObject);
        });

        // neverShown leaves no line at all: it never woke, so it has nothing to disable or to
        // destroy.
        Assert.Equal(["woke.OnDisable", "woke.OnDestroy"], destroyed);
    }

    [Fact]
    public void A_component_that_destroys_itself_in_Awake_does_not_keep_its_neighbours_asleep()
    {
        var game = TestGame.Start();
        var obj = new GameObject("pair");
        // Destroys itself while the object's components are still being woken, so the one behind
        // it must not be missed when the list changes.
        obj.AddComponent<Probe>(p => (p.Label, p.Journal, p.DoAwake) = ("quitter", game.Journal, q => q.Scene.Destroy(q)));
        var stayer = obj.AddComponent<Probe>(p => (p.Label, p.Journal) = ("stayer", game.Journal));

        game.Scene.Add(obj);
        game.Frame();

        Assert.Equal(1, stayer.Count("Awake"));
        Assert.Equal(1, stayer.Count("Update"));
        // Both components are of the same type, so finding the stayer shows that the quitter is
        // really off the object.
        Assert.Same(stayer, obj.GetComponent<Probe>());
    }

    [Fact]
    public void A_component_destroying_a_neighbour_in_OnDestroy_does_not_break_the_destroy()
    {
        var game = TestGame.Start();
        var obj = game.Scene.CreateObject("pair");
        var second = obj.AddComponent<Probe>(p => (p.Label, p.Journal) = ("second", game.Journal));
        // Asks to destroy a neighbour that is going in the same teardown, so the two requests
        // overlap and OnDestroy must still run only once for it.
        obj.AddComponent<Probe>(p => (p.Label, p.Journal, p.DoDestroy) = ("first", game.Journal, f => f.Scene.Destroy(second)));
        game.Frame();

        game.Scene.DestroyImmediate(obj);

        Assert.True(obj.IsDestroyed);
        Assert.Equal(1, second.Count("OnDestroy"));
    }

    [Theory]
    [InlineData("destroys itself")]
    [InlineData("moves to the root")]
    public void A_child_that_leaves_its_parent_in_a_hook_does_not_make_the_parent_skip_its_sibling(string how)
    {
        var game = TestGame.Start();
        // The parent is hidden while the children are added, so they all wake together in the walk
        // begun by SetActive(true).
        var parent = game.AddProbe("parent", active: false);
        Action<Probe> leave = how == "destroys itself"
            ? p => p.Scene.DestroyImmediate(p.GameObject)
            : p => p.Transform.SetParent(null);
        // Sits ahead of the sibling on purpose. When it leaves index 0, the sibling slides from 1
        // to 0, and a plain walk by index would go on to 1 and pass it over.
        game.AddProbe("leaver", parent.Transform, p => p.DoAwake = leave);
        var sibling = game.AddProbe("sibling", parent.Transform);
        var hideLeaver = game.AddProbe("hideLeaver", parent.Transform);
        hideLeaver.DoDisable = leave;

        parent.GameObject.SetActive(true);
        game.Frame();
        Assert.Equal(1, sibling.Count("Awake"));
        Assert.Equal(1, sibling.Count("Update"));

        // It was added last, so it must move to the front for its departure to shift the sibling
        // during the hiding walk.
        hideLeaver.Transform.SetAsFirstSibling();
        parent.GameObject.SetActive(false);
        game.Frame();
        Assert.Equal(1, sibling.Count("OnDisable"));
        // Still one from the earlier frame: the sibling was hidden in time and got no further
        // update.
        Assert.Equal(1, sibling.Count("Update"));
    }

    [Fact]
    public void Moving_a_live_object_under_a_detached_parent_takes_it_out_of_play()
    {
        var game = TestGame.Start();
        var probe = game.AddProbe("probe");
        game.Frame();
        var detached = new GameObject("detached");

        var moved = game.Record(() => probe.Transform.SetParent(detached.Transform));
        var frames = game.Record(() => game.Frame(2));

        // Leaving the scene disables the probe but does not destroy it, so there is no OnDestroy
        // line.
        Assert.Equal(["probe.OnDisable"], moved);
        Assert.Empty(frames);
        Assert.Null(probe.GameObject.Scene);
    }

    /// <summary>
    /// Takes the victim out of play by the named route. "hide parent" works through the holder and
    /// leaves the victim's own flag alone.
    /// </summary>
    private static void Act(string how, TestGame game, Probe holder, Probe victim)
    {
        switch (how)
        {
            case "disable component":
                victim.Enabled = false;
                break;
            case "destroy component":
                // Scene.Destroy on a whole object lets its hooks run to the end of the frame, but
                // for a single component the test expects the calls to stop at once.
                game.Scene.Destroy(victim);
                break;
            case "hide object":
                victim.GameObject.SetActive(false);
                break;
            case "hide parent":
                holder.GameObject.SetActive(false);
                break;
            case "destroy object at once":
                game.Scene.DestroyImmediate(victim.GameObject);
                break;
        }
    }
}
