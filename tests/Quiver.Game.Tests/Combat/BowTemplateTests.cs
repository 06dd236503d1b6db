/*
 * Guards the measurements that aiming, the drawing arm and flight depend on, and the distinct look
 * of the bows. It reads the templates' prototypes and the catalogue directly, without starting an
 * arena, so a bow added to either is checked as it was built.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Combat;

public class BowTemplateTests
{
    private static Vector2 Local(GameObject obj) => new(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y);

    [Fact]
    public void Every_bow_is_built_to_the_shape_fighters_and_the_aim_rely_on()
    {
        Assert.All(BowArena.Bows, template =>
        {
            var bow = template.GetComponent<BowScript>()!;
            Assert.Equal(new Vector3(1f, -1f, 1f), template.Prototype.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, bow.centre!.LocalPosition);
            Assert.Equal(new Vector2(1.1f, 0f), Local(bow.BowShaft!));
            Assert.True(bow.rigid is { Simulated: false });
            Assert.NotNull(bow.BowShaft!.GetComponent<Collider2D>());

            // The nock travels along the shaft's axis toward the shoulder, stopping short of it; the arm aims
            // where a full draw leaves from.
            Assert.Equal(0f, Local(bow.MinDrawAnchor!).Y);
            Assert.Equal(0f, Local(bow.MaxDrawAnchor!).Y);
            // Adding the shaft's own offset of 1.1 turns the anchor's X into a distance from the
            // bow's centre: an anchor at -0.8 lies 0.3 away.
            Assert.InRange(Local(bow.MaxDrawAnchor!).X + 1.1f, 0.25f, 0.35f);
            // Drawing moves the nock toward smaller X, so the rest anchor must have the larger
            // one.
            Assert.True(Local(bow.MinDrawAnchor!).X > Local(bow.MaxDrawAnchor!).X);
            Assert.Equal(Local(bow.MaxDrawAnchor!), Local(bow.armFollow!));
            Assert.Same(bow.TopAnchor!.GetComponent<Quiver.Platform.Rendering.LineRenderer>(), bow.lineRenderer);
            Assert.NotNull(bow.bowUI);
            Assert.NotNull(bow.arrowUI);
            Assert.Equal(ColliderTags.HintFire, bow.hintFire!.Prototype.Tag);

            var arrow = bow.Arrow!.Prototype;
            var flight = arrow.GetComponent<Arrow>()!;
            Assert.Equal((ColliderTags.Arrow, PhysicsLayers.Arrow), (arrow.Tag, arrow.Layer));
            Assert.InRange(arrow.Transform.GetChild(Arrow.TipChild).LocalPosition.X, 1f, 1.2f);
            Assert.True(arrow.GetComponent<Collider2D>()!.IsTrigger);
            // A kinematic body is not pulled by the engine's gravity; the drop comes from the
            // arrow's own gravity value.
            Assert.True(arrow.GetComponent<Rigidbody2D>() is { BodyType: RigidbodyType2D.Kinematic, IsBullet: true });

            // A full draw crosses the 25-unit arena in about 0.8 to 1.2 s and visibly drops on the way.
            var crossing = 25f / (bow.maxForce * bow.ratioPerForce);
            Assert.InRange(crossing, 0.75f, 1.2f);
            // At a speed of 31.2 the crossing takes 0.80 s, and a gravity of 18 then gives a drop
            // of 0.5 × 18 × 0.64, about 5.8 units.
            Assert.True(0.5f * flight.gravity * crossing * crossing > 2f);
            Assert.InRange(flight.timeReset, 1f, 6f);
        });
    }

    [Fact]
    public void No_two_bows_look_alike()
    {
        var bows = BowCatalogue.All;

        // Bows may share a shape or an ornament, but not the pair; the same goes for wood and trim
        // below.
        Assert.Equal(bows.Count, bows.Select(b => (b.Shape, b.Ornament)).Distinct().Count());
        Assert.Equal(bows.Count, bows.Select(b => (b.Wood, b.Trim)).Distinct().Count());
    }
}
