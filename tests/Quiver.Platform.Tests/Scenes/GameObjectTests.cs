/*
 * Checks which probes a search through an object's children returns when part of the tree is
 * hidden. Tree builds four nested objects outside any scene, so no hook runs and only the active
 * flags matter. Each probe carries its object's name as label, which makes the results easy to
 * compare.
 */
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Scenes;

public sealed class GameObjectTests
{
    [Theory]
    [InlineData(false, new[] { "root", "shown" })]
    [InlineData(true, new[] { "root", "shown", "hidden", "underHidden" })]
    public void Child_component_searches_skip_hidden_branches_unless_asked(bool includeInactive, string[] expected)
    {
        var (root, _, _) = Tree();

        var found = new List<Probe>();
        root.GetComponentsInChildren(found, includeInactive);

        // The starting object's own probe is part of the result, and the order is compared as
        // well.
        Assert.Equal(expected, found.Select(p => p.Label));
    }

    [Fact]
    public void An_object_hidden_through_its_parent_finds_nothing_among_active_children()
    {
        var (_, _, hidden) = Tree();
        var underHidden = hidden.Transform.GetChild(0).GameObject;

        var found = new List<Probe>();
        underHidden.GetComponentsInChildren(found);

        // underHidden's own flag is still on, but its parent is off. The search goes by the
        // combined state, so not even its own probe is found.
        Assert.Empty(found);
        Assert.Null(underHidden.GetComponentInChildren<Probe>());
    }

    private static (GameObject Root, GameObject Shown, GameObject Hidden) Tree()
    {
        var root = Make("root", null);
        var shown = Make("shown", root);
        var hidden = Make("hidden", root);
        Make("underHidden", hidden);
        hidden.SetActive(false);
        return (root, shown, hidden);
    }

    private static GameObject Make(string name, GameObject? parent)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Probe>(p => p.Label = name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        }

        return obj;
    }
}
