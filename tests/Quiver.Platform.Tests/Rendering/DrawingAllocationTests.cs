/*
 * Holds a running scene to zero managed allocations per frame once it has warmed up. Build fills
 * the scene with a range of renderers and one particle system per particle shape, and the test
 * compares the thread's allocation counter before and after a hundred frames. The warm-up has to
 * come first, or the growth of buffers would be counted.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Rendering;

public sealed class DrawingAllocationTests
{
    [Fact]
    public void A_running_scene_of_every_renderer_allocates_nothing_per_frame()
    {
        var game = TestGame.Start(Build);
        game.Frame(200); // every buffer and pool reaches its working size

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frame(100);
        // Read before the assertions, so that what they allocate stays out of the figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a scene that draws next to nothing and would pass the zero check for
        // free.
        Assert.True(game.Runtime.DrawList.TriangleCount > 1000);
    }

    private static void Build(TestGame game)
    {
        var scene = game.Scene;
        Add<CircleRenderer>(scene, c => c.Radius = 1f);
        Add<ArcRenderer>(scene, a => (a.EndAngle, a.RoundCaps) = (200f, true));
        Add<SegmentRenderer>(scene, s => s.Thickness = 0.3f);
        var sprite = new Sprite("pin", [SpriteShape.Polygon(Color.White, Vector2.Zero, Vector2.UnitX, Vector2.One), SpriteShape.Circle(Vector2.One, 0.3f, Color.White)]);
        Add<SpriteRenderer>(scene, r => r.Sprite = sprite).GameObject.AddComponent<Spinner>();
        Add<PolylineRenderer>(scene, p => p.SetPoints([Vector2.Zero, Vector2.One, new(2f, 0f), new(3f, 1f)]));
        Add<PolygonRenderer>(scene, p => p.SetPoints([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]));
        Add<RoundedRectRenderer>(scene, r => r.OutlineThickness = 0.1f);
        Add<GradientRenderer>(scene, _ => { });
        Add<LineRenderer>(scene, l => l.SetPositions([Vector3.Zero, Vector3.One, new(2f, 0f, 0f)]));
        var trail = Add<TrailRenderer>(scene, t => t.MinVertexDistance = 0.01f);
        trail.GameObject.AddComponent<Spinner>();
        // Walking the enum gives a newly added shape its own system without a change here.
        foreach (var shape in Enum.GetValues<ParticleShape>())
        {
            Add<ParticleSystem>(scene, p =>
            {
                p.Shape = shape;
                p.RateOverTime = 200f;
                p.ConeAngle = 180f;
                p.GravityModifier = 5f;
                p.Drag = 0.5f;
                p.SetBursts(new ParticleBurst(0f, 20));
                p.ColorOverLifetime = ColorGradient.Blend(Color.White, Color.Clear);
                p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
                // Polygon particles simulate locally and the others in world space, so both paths
                // run.
                p.SimulationSpace = shape == ParticleShape.Polygon ? SimulationSpace.Local : SimulationSpace.World;
            });
        }
    }

    private static T Add<T>(Scene scene, Action<T> configure)
        where T : Renderer, new() => scene.CreateObject(typeof(T).Name).AddComponent(configure);
}
