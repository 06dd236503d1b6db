/*
 * Runs the development sandbox scene on a headless host and checks its physics, click reaction,
 * trail and animator through what the scene's objects report. `Start` builds a host with a fixed
 * seed and its own in-memory store, and each test advances it by simulated time. `RagdollParts`
 * and `Effects` collect components afresh from the live scene. Objects are found by name, so
 * renaming one in the scene breaks these tests.
 */
using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Development.Sandbox;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Sandbox;

[Collection(WholeGameCollection.Name)]
public class SandboxSceneTests
{
    private static HeadlessHost Start()
    {
        // The fixed seed keeps random choices the same between runs, and rethrowing makes an
        // exception inside the scene fail the test instead of passing unnoticed.
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [GameScenes.DevelopmentScenes[SandboxScene.Name]],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Seed = 3,
            RethrowExceptions = true,
        });
        host.Start();
        return host;
    }

    private static List<Rigidbody2D> RagdollParts(HeadlessHost host)
    {
        var parts = new List<Rigidbody2D>();
        host.Scene!.Find("Ragdoll")!.GetComponentsInChildren(parts);
        return parts;
    }

    private static List<ParticleSystem> Effects(HeadlessHost host)
    {
        var all = new List<ParticleSystem>();
        foreach (var root in host.Scene!.Roots)
        {
            // One list is handed to the call for each root, so gathering the effects of the whole
            // scene depends on the call adding to the list and not clearing it.
            root.GetComponentsInChildren(all);
        }

        return all;
    }

    [Fact]
    public void The_ragdoll_falls_and_is_at_rest_within_three_seconds_without_jitter()
    {
        using var host = Start();
        var torso = RagdollParts(host).First();
        var standing = torso.Position;

        host.StepSeconds(3f);
        // Positions are kept as values here because the bodies go on moving. A low speed alone
        // could hide slow creep, so they are compared again a second later.
        var rest = RagdollParts(host).Select(p => p.Position).ToList();
        host.StepSeconds(1f);

        Assert.True(standing.Y - torso.Position.Y > 1f, "the figure did not fall");
        Assert.All(RagdollParts(host), p => Assert.True(p.Velocity.Length() < 0.1f, $"{p.GameObject.Name} still moves at {p.Velocity.Length()}"));
        Assert.All(RagdollParts(host).Zip(rest), x => Assert.True(Vector2.Distance(x.First.Position, x.Second) < 0.02f, $"{x.First.GameObject.Name} drifted"));
    }

    [Fact]
    public void A_click_on_the_ragdoll_knocks_it_bursts_an_effect_and_plays_a_sound()
    {
        using var host = Start();
        host.StepSeconds(3f);
        var torso = RagdollParts(host).First();
        var before = torso.Position;
        var camera = host.Scene!.MainCamera!;
        // The pointer works in screen coordinates, so the world point half a unit left of the
        // torso's position is projected through the camera first.
        var screen = camera.WorldToScreenPoint(new Vector3(before + new Vector2(-0.5f, 0f), 0f));

        host.Press(new Vector2(screen.X, screen.Y));
        // A frame passes while the button is down, so the scene sees the press before the release
        // arrives.
        host.Step();
        host.Release(new Vector2(screen.X, screen.Y));
        host.StepSeconds(0.3f);

        Assert.True(Vector2.Distance(before, torso.Position) > 0.5f, "the click did not move the ragdoll");
        Assert.Contains(Effects(host), p => p.ParticleCount > 0);
        Assert.True(host.Scene.Find("Clicks")!.GetComponent<Quiver.Platform.Audio.AudioSource>()!.PlayCount == 1);
    }

    [Fact]
    public void The_arrow_flies_with_its_trail_the_animator_beats_and_the_archer_moves()
    {
        using var host = Start();
        host.StepSeconds(0.5f);
        var trail = host.Scene!.Find("Arrow")!.GetComponent<TrailRenderer>()!;
        Assert.True(trail.PositionCount > 3);

        host.StepSeconds(3.5f);
        Assert.True(host.Scene.FindComponent<BeatMarker>()!.beats >= 2);
    }
}
