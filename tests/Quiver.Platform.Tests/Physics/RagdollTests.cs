/*
 * Drops a jointed figure onto the ground with a sideways knock and checks that it settles, holds
 * together and then doesn't creep. It runs once as built and once mirrored by a negative x scale.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

public sealed class RagdollTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_knocked_ragdoll_comes_to_rest_on_the_ground_in_one_piece_and_stays_still(float scaleX)
    {
        TestRagdoll doll = null!;
        var game = TestGame.Start(g =>
        {
            Ground(g.Scene, -6f);
            doll = TestRagdoll.Build(g.Scene, Vector2.Zero, scaleX, group: -1);
        });
        game.Frame();
        // The push is mirrored with the figure, so both cases play out as mirror images.
        doll.Torso.AddForce(new Vector2(45f * scaleX, 10f), ForceMode2D.Impulse);

        game.Frame(150); // three seconds

        foreach (var part in doll.Parts)
        {
            Assert.True(part.Velocity.Length() < 0.05f && MathF.Abs(part.AngularVelocity) < 3f, $"{part.GameObject.Name} still moves");
            Assert.True(part.Transform.Position.Y > -6f, $"{part.GameObject.Name} went through the ground");
        }

        foreach (var joint in doll.Joints)
        {
            // Both anchors name the same pin, each in its own body's space; their distance in the
            // world is how far the joint has opened.
            var own = joint.Transform.TransformPoint(joint.Anchor);
            var other = joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor);
            Assert.True(Vector2.Distance(own, other) < 0.05f, $"{joint.GameObject.Name} came apart by {Vector2.Distance(own, other)}");
        }

        // ToList takes the poses now. A lazy query would read them after the next frames and
        // compare them with themselves.
        var rest = doll.Parts.Select(p => (p.Transform.Position, p.Transform.LocalRotation)).ToList();
        game.Frame(50);
        for (var i = 0; i < rest.Count; i++)
        {
            var t = doll.Parts[i].Transform;
            Assert.True(Vector3.Distance(rest[i].Position, t.Position) < 1e-3f && MathF.Abs(rest[i].LocalRotation - t.LocalRotation) < 0.1f, $"{t.GameObject.Name} jitters");
        }
    }
}
