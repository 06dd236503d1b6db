/*
 * Checks the 2D transform hierarchy: how local position, rotation in degrees and scale combine
 * into world values, and how setting world values or changing parents works back to local ones.
 * Most tests take a linked parent and child from Pair, change one of them and read the other. The
 * expected numbers are worked out by hand, and AssertClose allows for rounding in positions.
 */
using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Scenes;

public sealed class TransformTests
{
    [Theory]
    // parent x, y, rotation, scale x, scale y; child local x, y; expected world x, y
    [InlineData(1f, 2f, 0f, 1f, 1f, 3f, 4f, 4f, 6f)]
    [InlineData(1f, 2f, 90f, 2f, 2f, 1f, 0f, 1f, 4f)]
    [InlineData(5f, 0f, 0f, -1f, 1f, 2f, 1f, 3f, 1f)]
    [InlineData(0f, 0f, 90f, -1f, 1f, 2f, 0f, 0f, -2f)]
    [InlineData(0f, 0f, 0f, 2f, 3f, 1f, 1f, 2f, 3f)]
    public void World_position_scales_then_rotates_then_translates_through_the_parent(
        float px, float py, float rotation, float sx, float sy, float cx, float cy, float wx, float wy)
    {
        // In the second case (1, 0) scales to (2, 0), turns 90 degrees to (0, 2) and moves by (1,
        // 2) to (1, 4). The fourth case pins the order: (2, 0) mirrors to (-2, 0) and then turns
        // to (0, -2), whereas turning first would give (0, 2).
        var (parent, child) = Pair();
        parent.LocalPosition = new Vector3(px, py, 0f);
        parent.LocalRotation = rotation;
        parent.LocalScale = new Vector3(sx, sy, 1f);
        child.LocalPosition = new Vector3(cx, cy, 0f);

        AssertClose(new Vector2(wx, wy), child.Position);
    }

    [Theory]
    [InlineData(30f, 20f, 1f, 50f)]
    [InlineData(30f, 20f, -1f, 50f)]
    [InlineData(-90f, 45f, -2f, -45f)]
    public void World_rotation_is_the_sum_of_local_rotations_whatever_the_scale_signs(float parentRotation, float childRotation, float parentScaleX, float expected)
    {
        var (parent, child) = Pair();
        parent.LocalRotation = parentRotation;
        parent.LocalScale = new Vector3(parentScaleX, 1f, 1f);
        child.LocalRotation = childRotation;
        child.LocalScale = new Vector3(-1f, 1f, 1f);

        // A mirrored parent does not reverse the child's turn: 30 + 20 is 50 for either sign of
        // the scale.
        Assert.Equal(expected, child.Rotation, 4);
    }

    [Fact]
    public void Setting_world_position_and_rotation_solves_the_local_values()
    {
        var (parent, child) = Pair();
        parent.LocalPosition = new Vector3(2f, -1f, 0f);
        parent.LocalRotation = 30f;
        parent.LocalScale = new Vector3(-2f, 0.5f, 1f);

        child.Position = new Vector3(3f, -4f, 0f);
        child.Rotation = 10f;

        AssertClose(new Vector2(3f, -4f), child.Position);
        // The world rotation of 10 under a parent at 30 leaves -20 for the local value.
        Assert.Equal(-20f, child.LocalRotation, 4);
        // Sending the solved local position back through the parent checks the stored local value
        // itself, not just what the Position getter returns.
        AssertClose(new Vector2(3f, -4f), parent.TransformPoint(new Vector2(child.LocalPosition.X, child.LocalPosition.Y)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_values_as_asked(bool keepWorld)
    {
        var (oldParent, child) = Pair();
        oldParent.LocalPosition = new Vector3(1f, 1f, 0f);
        oldParent.LocalRotation = 15f;
        child.LocalPosition = new Vector3(2f, 0f, 0f);
        child.LocalRotation = 5f;
        var newParent = new GameObject("new").Transform;
        newParent.LocalPosition = new Vector3(-3f, 4f, 0f);
        newParent.LocalRotation = -40f;
        newParent.LocalScale = new Vector3(2f, 2f, 1f);
        // Both values are read before the move, since afterwards only one of them is meant to
        // survive.
        var world = child.Position;
        var local = child.LocalPosition;

        child.SetParent(newParent, keepWorld);

        Assert.Same(newParent, child.Parent);
        Assert.Equal(1, newParent.ChildCount);
        Assert.Equal(0, oldParent.ChildCount);
        if (keepWorld)
        {
            AssertClose(new Vector2(world.X, world.Y), child.Position);
            // The old world rotation was 15 + 5 = 20. The world scale was 1, so under a parent
            // scaled by 2 the local scale has to become 0.5.
            Assert.Equal(20f, child.Rotation, 4);
            Assert.Equal(0.5f, child.LocalScale.X, 4);
        }
        else
        {
            Assert.Equal(local, child.LocalPosition);
            // The local rotation of 5 is kept, so the world value becomes -40 + 5 = -35.
            Assert.Equal(-35f, child.Rotation, 4);
        }
    }

    [Fact]
    public void Reparenting_under_itself_or_a_descendant_throws_and_changes_nothing()
    {
        var (parent, child) = Pair();
        var grandchild = new GameObject("grandchild").Transform;
        grandchild.SetParent(child);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // A rejected call must leave both ends of the link alone: the parent is still a root and
        // still holds its child.
        Assert.Null(parent.Parent);
        Assert.Same(child, parent.GetChild(0));
    }

    [Fact]
    public void Cached_world_positions_follow_every_change_above_them()
    {
        var root = new GameObject("root").Transform;
        var (middle, leaf) = Pair();
        middle.SetParent(root);
        var other = new GameObject("other").Transform;
        other.LocalPosition = new Vector3(10f, 0f, 0f);
        leaf.LocalPosition = new Vector3(1f, 0f, 0f);
        // These early reads matter: they give the transforms a chance to cache world values, which
        // the later changes must then make stale.
        AssertClose(new Vector2(1f, 0f), leaf.Position);
        AssertClose(new Vector2(10f, 0f), other.Position);

        root.LocalPosition = new Vector3(0f, 5f, 0f);
        AssertClose(new Vector2(1f, 5f), leaf.Position);

        middle.SetParent(other, keepWorld: false);
        // The middle keeps its local zero, so the leaf is at 10 + 1 = 11 and the old root's offset
        // of 5 no longer counts.
        AssertClose(new Vector2(11f, 0f), leaf.Position);

        other.LocalRotation = 90f;
        // The leaf's offset (1, 0) turns to (0, 1) around the new parent at (10, 0).
        AssertClose(new Vector2(10f, 1f), leaf.Position);

        // The old root is no longer above the leaf, so moving it must have no effect. The mirror
        // turns (1, 0) into (-1, 0), and the 90 degree turn makes that (0, -1).
        root.LocalPosition = Vector3.Zero;
        other.LocalScale = new Vector3(-1f, 1f, 1f);
        AssertClose(new Vector2(10f, -1f), leaf.Position);
    }

    /// <summary>
    /// Linking with keepWorld false leaves the child's local values as they were created.
    /// </summary>
    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, keepWorld: false);
        return (parent, child);
    }

    private static void AssertClose(Vector2 expected, Vector3 actual) => AssertClose(expected, new Vector2(actual.X, actual.Y));

    /// <summary>
    /// Distances below 0.0001 count as equal, since sines and cosines of the test angles are not
    /// exact in floats.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
