/*
 * Fills one scene with independent demonstrations of the platform kit, yielding the loading
 * progress between stages. Backdrop and ground come first, then the effects, ragdoll and sounds
 * that SandboxClicks plays with, and last the moving exhibits. Each exhibit keeps itself going
 * afterwards, through endless tweens, an animator or a component of its own. Shape and Caption are
 * the shared helpers for placing figures and their labels.
 */
using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Content.Arena;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Effects;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Platform.Animation;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Tweens;

namespace Quiver.Game.Development.Sandbox;

/// <summary>
/// The playground of the drawing, physics, animation and sound kit: a ragdoll to knock over, an arrow on a
/// parabola with its trail, every effect (one per click), tweened and animated shapes, and the menu archer
/// going through its animations. Development scene "sandbox".
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";
    /// <summary>
    /// Height of the ground's surface. The ragdoll, the archer and the arrow's landing height are
    /// all derived from it, so they move together when it changes.
    /// </summary>
    private const float Ground = -8f;
    private static readonly Color Ink = Color.FromHex("#23232b");

    public static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var day = BackgroundTheme.All[0];
        scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer) = (BackgroundArt.Background(day), SortingLayers.Background));
        SkyClouds.Build(scene).Show(BackgroundArt.FarCloud(day), BackgroundArt.NearCloud(day));

        var ground = scene.CreateObject("Ground");
        ground.Tag = ColliderTags.Ground;
        // The box is 2 high, so its centre lies 1 below the surface: -9 puts the top edge at -8.
        ground.Transform.Position = new Vector3(0f, Ground - 1f, 0f);
        ground.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (new Vector2(80f, 2f), 0.8f));
        yield return 0.2f;

        var clicks = scene.CreateObject("Clicks");
        var clickSource = clicks.AddComponent<AudioSource>();
        var effects = BuildEffects(scene);
        // The feet reach 2.6 below the torso's centre (2.54 plus half of 0.12), so this height
        // stands the figure exactly on the ground. The function is also handed to SandboxClicks,
        // so that R makes the same figure in the same place.
        GameObject MakeRagdoll() => RagdollFigure.Build(new Vector2(-4f, Ground + 2.6f), -1);
        var ragdoll = MakeRagdoll();
        scene.Add(ragdoll);
        yield return 0.4f;

        // ToArray forces the lazy query, so the clips are loaded here, between progress 0.4 and
        // 0.7, and not on the first click.
        var clips = GameSounds.NamesByCost.Where(n => GameSounds.GroupOf(n) == SoundGroup.Effect).Select(GameSounds.Load).ToArray();
        // Added after the clips, effects and first ragdoll exist, because it takes all of them at
        // once. The first ragdoll is passed along so that the first R can remove it.
        clicks.AddComponent<SandboxClicks>(c => (c.source, c.clips, c.effects, c.makeRagdoll, c.ragdoll) = (clickSource, clips, effects, MakeRagdoll, ragdoll));
        yield return 0.7f;

        BuildArrow(scene);
        BuildTweened(scene);
        BuildAnimated(scene);
        BuildArcher(scene);
        Caption(scene, "click: sound + next effect, knocks the ragdoll · R: a new ragdoll", new Vector2(0f, 9f), 0.55f);
        yield return 1f;
    }

    /// <summary>
    /// Creates one reusable system per kind. The order of the list is the order in which clicks
    /// show them, starting again after the eighth.
    /// </summary>
    private static ParticleSystem[] BuildEffects(Scene scene)
    {
        var kinds = new[]
        {
            EffectKind.Blood, EffectKind.HeadBlood, EffectKind.Explosion, EffectKind.Heal, EffectKind.Freeze,
            EffectKind.Teleport, EffectKind.Coins, EffectKind.FireBig,
        };
        var result = new ParticleSystem[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var obj = EffectLibrary.Create(kinds[i]);
            var particles = obj.GetComponent<ParticleSystem>()!;
            // Turned off before the object enters the scene, so that the effects stay quiet until
            // a click plays them.
            particles.PlayOnEnable = false;
            if (particles.Looping)
            {
                // Continuous effects run for a second per click here.
                particles.Looping = false;
                particles.Duration = 1f;
            }

            scene.Add(obj);
            result[i] = particles;
        }

        return result;
    }

    /// <summary>
    /// The arrow is drawn pointing along +x, because ArcingArrow sets its rotation from the
    /// velocity's angle, where 0 means flying to the right.
    /// </summary>
    private static void BuildArrow(Scene scene)
    {
        var arrow = scene.CreateObject("Arrow");
        var trail = arrow.AddComponent<TrailRenderer>(t =>
        {
            (t.Time, t.StartWidth, t.EndWidth) = (0.35f, 0.12f, 0f);
            (t.StartColor, t.EndColor) = (Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f));
            t.SortingLayer = SortingLayers.Effects;
        });
        arrow.AddComponent<SegmentRenderer>(s => (s.From, s.To, s.Thickness, s.Color, s.SortingLayer) = (new Vector2(-0.9f, 0f), new Vector2(0.5f, 0f), 0.09f, Color.FromHex("#8b5a2b"), SortingLayers.Arena));
        arrow.AddComponent<PolygonRenderer>(p =>
        {
            // The head begins at x = 0.45, slightly before the shaft ends at 0.5, so no gap shows
            // between them.
            p.SetPoints([new Vector2(0.45f, 0.16f), new Vector2(0.8f, 0f), new Vector2(0.45f, -0.16f)]);
            (p.Color, p.SortingLayer) = (Color.FromHex("#adb5bd"), SortingLayers.Arena);
        });
        arrow.AddComponent<PolygonRenderer>(p =>
        {
            p.SetPoints([new Vector2(-0.95f, 0f), new Vector2(-0.7f, 0.18f), new Vector2(-0.55f, 0.18f), new Vector2(-0.75f, 0f), new Vector2(-0.55f, -0.18f), new Vector2(-0.7f, -0.18f)]);
            (p.Color, p.SortingLayer) = (Color.FromHex("#e03131"), SortingLayers.Arena);
        });
        // ArcingArrow counts one step more than there are items, so two items give a cycle of
        // three throws: fire, ice, plain.
        var items = new[] { EffectKind.FireArrow, EffectKind.IceArrow }.Select(kind =>
        {
            var effect = EffectLibrary.Create(kind);
            // As children near the tip, the flame and frost travel and turn with the arrow. They
            // need no scene.Add of their own.
            effect.Transform.SetParent(arrow.Transform, keepWorld: false);
            effect.Transform.LocalPosition = new Vector3(0.55f, 0f, 0f);
            var particles = effect.GetComponent<ParticleSystem>()!;
            particles.PlayOnEnable = false;
            return particles;
        }).ToArray();
        arrow.AddComponent<ArcingArrow>(a => (a.trail, a.groundY, a.items) = (trail, Ground, items));
    }

    /// <summary>
    /// Sets up five shapes in a row, each showing one kind of endless tween. The x offsets are
    /// measured from the row's start at -13, so the whole row can be moved by changing that one
    /// vector.
    /// </summary>
    private static void BuildTweened(Scene scene)
    {
        var row = new Vector2(-13f, 5.5f);
        var slider = Shape(scene, "Slider", row, obj => obj.AddComponent<CircleRenderer>(c => (c.Radius, c.Color) = (0.45f, Color.FromHex("#4dabf7"))));
        // The target is a world coordinate, not a distance, hence row.X is added: the circle runs
        // between -13 and -9.
        slider.Transform.TweenMoveX(row.X + 4f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var spinner = Shape(scene, "Spinner", row + new Vector2(6f, 0f), obj => obj.AddComponent<RoundedRectRenderer>(r => (r.Size, r.CornerRadius, r.FillColor, r.OutlineColor, r.OutlineThickness) = (new Vector2(1.1f, 1.1f), 0.2f, Color.FromHex("#ffd43b"), Ink, 0.08f)));
        // A full turn ends in the pose it began with, so Restart shows no jump, and the linear
        // ease keeps the speed even across the seam.
        spinner.Transform.TweenLocalRotate(-360f, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        var pulse = Shape(scene, "Pulse", row + new Vector2(8.5f, 0f), obj => obj.AddComponent<CircleRenderer>(c => (c.Radius, c.Color) = (0.5f, Color.FromHex("#ff6b6b"))));
        pulse.Transform.TweenScale(1.4f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);

        var glow = Shape(scene, "Colour", row + new Vector2(11f, 0f), obj => obj.AddComponent<CircleRenderer>(c => (c.Radius, c.Color) = (0.5f, Color.FromHex("#51cf66"))));
        glow.GetComponent<CircleRenderer>()!.TweenColor(Color.FromHex("#845ef7"), 0.8f).SetLoops(-1, LoopType.Yoyo);

        var jumper = Shape(scene, "Jumper", row + new Vector2(13.5f, -0.5f), obj => obj.AddComponent<CircleRenderer>(c => (c.Radius, c.Color) = (0.35f, Color.FromHex("#ff922b"))));
        // Travels from (0.5, 5) to (3.5, 5); the end point repeats the start's -0.5 in y so that
        // it lands at the height it left.
        jumper.Transform.TweenJump(new Vector3(row + new Vector2(16.5f, -0.5f), 0f), 1.5f, 2, 1.6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Caption(scene, "tweens: move · rotate · scale · colour · jump", row + new Vector2(7f, 1.6f), 0.45f);
    }

    /// <summary>
    /// Shows a keyframed clip whose event reaches a component: the Animator plays the clip, and the
    /// event names the OnBeat method of the BeatMarker on the same object, which plays the coin
    /// burst.
    /// </summary>
    private static void BuildAnimated(Scene scene)
    {
        var position = new Vector2(6f, 1.5f);
        var dancer = Shape(scene, "Animated", position, obj => obj.AddComponent<RoundedRectRenderer>(r => (r.Size, r.CornerRadius, r.FillColor, r.OutlineColor, r.OutlineThickness) = (new Vector2(1.4f, 0.8f), 0.3f, Color.White, Ink, 0.08f)));
        var burst = EffectLibrary.Create(EffectKind.Coins);
        // Without this the coins would also burst when the scene starts, not just on the clip's
        // event.
        burst.GetComponent<ParticleSystem>()!.PlayOnEnable = false;
        burst.Transform.SetParent(dancer.Transform, keepWorld: false);

        var clip = new AnimationClip("bounce", 1.6f, loop: true);
        // Keys hold absolute positions, so they are built from the same variable that placed the
        // shape: (6, 1.5) at the start, (6, 2.7) at 0.4 s, (7.5, 1.9) at 1.2 s. Position, rotation
        // and colour each end on their first value, so the loop closes without a jump.
        clip.AddPosition("", (0f, position), (0.4f, position + new Vector2(0f, 1.2f)), (0.8f, position), (1.2f, position + new Vector2(1.5f, 0.4f)), (1.6f, position));
        clip.AddRotation("", (0f, 0f), (0.8f, 20f), (1.6f, 0f));
        clip.AddColor("", (0f, Color.White), (0.8f, Color.FromHex("#ffe066")), (1.6f, Color.White));
        // The time equals the clip's length, so the event falls on the end of a pass; changing the
        // length means changing this too. The method is found by name, and nameof keeps that name
        // right when OnBeat is renamed.
        clip.AddEvent(1.6f, nameof(BeatMarker.OnBeat));
        var controller = new AnimatorController();
        controller.AddState("bounce", clip);
        dancer.AddComponent<BeatMarker>(b => b.burst = burst.GetComponent<ParticleSystem>());
        dancer.AddComponent<Animator>(a => a.Controller = controller);
        Caption(scene, "animator clip with an end event", position + new Vector2(0.5f, 2.6f), 0.45f);
    }

    private static void BuildArcher(Scene scene)
    {
        var archer = scene.CreateObject("Archer");
        archer.Transform.Position = new Vector3(12f, Ground + 2.5f, 0f);
        var figure = archer.AddComponent<SkeletonAnimation>(s =>
        {
            // Initialized during setup, so that the skeleton and its animation state exist when
            // ArcherShowcase.Start subscribes to them.
            s.Initialize(ArcherRig.Create());
            s.SortingLayer = SortingLayers.Arena;
        });
        archer.AddComponent<ArcherShowcase>(a => a.figure = figure);
        Caption(scene, "skeleton: idle01 · idle02 · attack · update · BOW", new Vector2(12f, Ground + 5.8f), 0.45f);
    }

    /// <summary>
    /// Builds the object completely before adding it to the scene, then returns it so that the
    /// caller can attach tweens or components.
    /// </summary>
    private static GameObject Shape(Scene scene, string name, Vector2 position, Action<GameObject> add)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        add(obj);
        // Puts the renderers on the arena layer in one place, replacing whatever layer the add
        // callback may have set.
        foreach (var r in obj.Components.OfType<Renderer>())
        {
            r.SortingLayer = SortingLayers.Arena;
        }

        scene.Add(obj);
        return obj;
    }

    /// <summary>
    /// The position is in world units, so a label stays beside its exhibit; the text is centred on
    /// it and sorted on the interface layer.
    /// </summary>
    private static void Caption(Scene scene, string text, Vector2 position, float height)
    {
        var obj = scene.CreateObject("Caption");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<TextRenderer>(t => (t.Text, t.Height, t.Align, t.Color, t.SortingLayer) = (text, height, TextAlign.Center, Ink, SortingLayers.Interface));
    }
}
