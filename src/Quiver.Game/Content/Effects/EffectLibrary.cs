/*
 * Builds the game objects that show blood, fire, ice, blasts, coins and fireworks, with their
 * particle systems set up in code. Create takes a kind: it hands fireworks to CreateFirework, and
 * for the rest adds one system, tunes it through Configure and, for an explosion, hangs further
 * systems under it as children. A typical recipe starts with Burst or Stream for timing, goes on
 * to Spray for the launch, then sets shape, drag and fade. Those helpers write just the properties
 * they name, so a system should come to them fresh.
 */
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Effects;

/// <summary>
/// Sets up the fight's particle effects. Burst effects play once when shown; trailing effects (fire and ice on
/// arrows, fighters on fire) emit for as long as they play. Sizes are world units at the arena's scale.
/// </summary>
public static class EffectLibrary
{
    private static readonly Color BloodRed = Color.FromHex("#c3122b");
    private static readonly Color BloodDark = Color.FromHex("#6e0615");
    /// <summary>
    /// Flame and Ember colour arrows, burning fighters and blasts, and the two ice colours below
    /// serve both IceArrow and Freeze, so changing one shows in several effects.
    /// </summary>
    private static readonly Color Flame = Color.FromHex("#ffb020");
    private static readonly Color Ember = Color.FromHex("#ff4d12");
    private static readonly Color IceLight = Color.FromHex("#dff6ff");
    private static readonly Color IceBlue = Color.FromHex("#5cc8ff");
    private static readonly Color HealGreen = Color.FromHex("#5ce27a");
    private static readonly Color Gold = Color.FromHex("#ffd23f");

    /// <summary>The colours fireworks burst in, the first one the plain firework's.</summary>
    public static IReadOnlyList<Color> FireworkHues { get; } =
        [Color.FromHex("#ff4f8b"), Color.FromHex("#ffd43b"), Color.FromHex("#3fc8ff"), Color.FromHex("#b36bff"), Color.FromHex("#6bff6b")];

    /// <summary>A firework burst in <paramref name="hue"/>: its sparks, a flash at the heart and glitter that twinkles as it falls.</summary>
    public static GameObject CreateFirework(Color hue)
    {
        var obj = new GameObject($"Effect {EffectKind.Firework}");
        obj.AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayer = SortingLayers.Effects;
            FireworkSparks(p, hue);
        });
        // The sparks sit on the root and the other layers on children, so a caller that changes a
        // setting for the whole firework has to visit the children's systems too, as FireworkShow
        // does with the sorting layer.
        FireworkLayers(obj.Transform, hue);
        return obj;
    }

    /// <summary>Makes a detached effect object of <paramref name="kind"/> for a template or a scene.</summary>
    public static GameObject Create(EffectKind kind)
    {
        // A firework needs a hue as well as a kind, so it takes its own path; going on through
        // Configure would give the sparks without their flash and glitter.
        if (kind == EffectKind.Firework)
        {
            return CreateFirework(FireworkHues[0]);
        }

        var obj = new GameObject($"Effect {kind}");
        obj.AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayer = SortingLayers.Effects;
            Configure(p, kind);
        });
        // Configure tunes a single system and adds no objects, so the extra layers of a blast are
        // hung here, once the fireball's object exists.
        if (kind == EffectKind.Explosion)
        {
            ExplosionLayers(obj.Transform);
        }

        return obj;
    }

    /// <summary>
    /// What goes with the fireball of a blast, each playing as it appears: a white flash on top, sparks and
    /// dark debris flung out and falling, and smoke that rolls up behind it after the fire has gone.
    /// </summary>
    private static void ExplosionLayers(Transform fireball)
    {
        // Zero speed keeps the two flash particles where they appear, and a life of at most 0.14
        // seconds ends them well before the first fireball particle goes at 0.4.
        Layer(fireball, "Flash", 2, p =>
        {
            Burst(p, 2, 0.1f, 0.14f);
            (p.StartSpeed, p.StartSize, p.StartColor) = (ValueRange.Constant(0f), new ValueRange(3.2f, 3.8f), ColorRange.Constant(Color.FromHex("#fffdf0")));
            p.ColorOverLifetime = new ColorGradient((0f, Color.FromHex("#fffdf0")), (0.5f, Color.FromHex("#ffe8a3").WithAlpha(0.6f)), (1f, Flame.WithAlpha(0f)));
            p.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.3f);
        });
        Layer(fireball, "Sparks", 1, p =>
        {
            Burst(p, 24, 0.25f, 0.5f);
            Spray(p, Color.FromHex("#fff3bf"), Flame, (9f, 16f), (0.05f, 0.09f), cone: 180f, gravity: 0.8f);
            (p.Shape, p.StreakLength, p.Drag) = (ParticleShape.Streak, 3f, 2f);
            Fade(p, Color.FromHex("#fff3bf"), Ember, shrink: false);
        });
        Layer(fireball, "Debris", 1, p =>
        {
            Burst(p, 14, 0.8f, 1.3f);
            Spray(p, Color.FromHex("#3b302a"), Color.FromHex("#6b5b4e"), (6f, 12f), (0.12f, 0.26f), cone: 80f, gravity: 2.2f);
            p.Shape = ParticleShape.Polygon;
            p.SetPolygon(Shard());
            (p.StartRotation, p.AngularVelocity) = (new ValueRange(0f, 360f), new ValueRange(-540f, 540f));
            // The chips get their browns from Spray; this gradient stays white and moves only
            // alpha, full until 80% of life and then down to zero.
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });
        Layer(fireball, "Smoke", -1, p =>
        {
            // A life of 1.1 to 1.8 seconds against the fireball's 0.4 to 0.9 is what leaves smoke
            // hanging after the fire; shortening it below 0.9 would lose that.
            Burst(p, 16, 1.1f, 1.8f);
            Spray(p, Color.FromHex("#6c6461"), Color.FromHex("#8f8884"), (1.2f, 3.2f), (0.7f, 1.2f), cone: 180f, gravity: -0.12f);
            (p.Drag, p.EmitRadius) = (1.5f, 0.4f);
            // Smoke starts clear and reaches 0.75 alpha at 15% of its life, about 0.17 to 0.27
            // seconds in, so it rolls in instead of popping up with the flash.
            p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White.WithAlpha(0.75f)), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLifetime = FloatCurve.Linear(0.6f, 2f);
        });
    }

    /// <summary>The burst itself: streaks flung out all round that slow to a ball and droop as they fade.</summary>
    private static void FireworkSparks(ParticleSystem p, Color hue)
    {
        Burst(p, 64, 0.9f, 1.3f);
        Spray(p, Color.White, hue, (6f, 8.5f), (0.1f, 0.14f), cone: 180f, gravity: 0.25f);
        (p.Shape, p.StreakLength, p.Drag) = (ParticleShape.Streak, 3f, 2.4f);
        // White turns to the hue by a quarter of life and holds until three quarters. The last
        // stop is the same hue at zero alpha, so the sparks fade without shifting colour.
        p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.25f, hue), (0.75f, hue), (1f, hue.WithAlpha(0f)));
        p.SizeOverLifetime = FloatCurve.Linear(1f, 0.4f);
    }

    /// <summary>
    /// Adds the flash in front of the sparks and the glitter behind them. Glitter lives 1.2 to 1.9
    /// seconds against the sparks' 0.9 to 1.3, so it lingers after the burst.
    /// </summary>
    private static void FireworkLayers(Transform sparks, Color hue)
    {
        Layer(sparks, "Flash", 1, p =>
        {
            Burst(p, 1, 0.12f, 0.12f);
            (p.StartSpeed, p.StartSize, p.StartColor) = (ValueRange.Constant(0f), ValueRange.Constant(0.9f), ColorRange.Constant(Color.White));
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.4f, hue.WithAlpha(0.5f)), (1f, hue.WithAlpha(0f)));
            p.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.4f);
        });
        Layer(sparks, "Glitter", -1, p =>
        {
            Burst(p, 36, 1.2f, 1.9f);
            Spray(p, Color.White, hue, (1.5f, 5f), (0.07f, 0.12f), cone: 180f, gravity: 0.35f);
            p.Drag = 2f;
            // Dimming and brightening twice on the way down reads as twinkling.
            p.ColorOverLifetime = new ColorGradient(
                (0f, Color.White), (0.3f, hue), (0.45f, hue.WithAlpha(0.25f)), (0.6f, hue), (0.75f, hue.WithAlpha(0.25f)), (0.88f, hue), (1f, hue.WithAlpha(0f)));
        });
    }

    /// <summary>
    /// Hangs one more particle system under the parent, in the parent's local space, so it moves
    /// with the effect. The order counts against the root system, whose own order is left at its
    /// default: negative goes behind it, positive in front.
    /// </summary>
    private static void Layer(Transform parent, string name, int order, Action<ParticleSystem> configure)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.AddComponent<ParticleSystem>(p =>
        {
            (p.SortingLayer, p.SortingOrder) = (SortingLayers.Effects, order);
            // Runs after the sorting values are set, so a recipe could override them.
            configure(p);
        });
    }

    /// <summary>
    /// Writes the recipe of a kind onto a system the caller owns. Nothing is reset first: Blood
    /// sets no colour gradient, so a system that had served as Freeze would keep the ice fade.
    /// Explosion and Firework get their root system alone here, as the layers are added by the
    /// methods that build the objects. A kind without a case leaves the system as it was, so a new
    /// EffectKind needs one.
    /// </summary>
    public static void Configure(ParticleSystem p, EffectKind kind)
    {
        switch (kind)
        {
            case EffectKind.Blood:
                Burst(p, 18, 0.5f, 0.9f);
                Spray(p, BloodRed, BloodDark, (3f, 7f), (0.08f, 0.16f), cone: 70f, gravity: 1.6f);
                p.Shape = ParticleShape.Streak;
                break;
            // The same recipe as Blood with larger figures: 34 drops against 18, faster, bigger
            // and over a cone of 100 against 70.
            case EffectKind.HeadBlood:
                Burst(p, 34, 0.6f, 1.1f);
                Spray(p, BloodRed, BloodDark, (4f, 10f), (0.1f, 0.2f), cone: 100f, gravity: 1.6f);
                p.Shape = ParticleShape.Streak;
                break;
            case EffectKind.FireArrow:
                Stream(p, 40f, 0.25f, 0.45f);
                Spray(p, Flame, Ember, (0.2f, 0.8f), (0.18f, 0.3f), cone: 40f, gravity: -0.6f);
                Fade(p, Flame, Ember, shrink: true);
                break;
            case EffectKind.IceArrow:
                Stream(p, 30f, 0.3f, 0.5f);
                Spray(p, IceLight, IceBlue, (0.2f, 0.9f), (0.08f, 0.16f), cone: 60f, gravity: 0.3f);
                p.Shape = ParticleShape.Square;
                p.AngularVelocity = new ValueRange(-360f, 360f);
                Fade(p, IceLight, IceBlue, shrink: true);
                break;
            case EffectKind.Explosion:
                Burst(p, 60, 0.4f, 0.9f);
                // The start colour is plain white because the gradient below carries the whole run
                // from core to smoke.
                Spray(p, Color.White, Color.White, (4f, 11f), (0.3f, 0.6f), cone: 180f, gravity: 0.4f);
                p.Drag = 3f;
                // White-hot core, orange fire, then grey smoke that fades.
                p.ColorOverLifetime = new ColorGradient(
                    (0f, Color.FromHex("#fffbe6")),
                    (0.2f, Flame),
                    (0.5f, Ember),
                    (1f, Color.FromHex("#5a5050").WithAlpha(0f)));
                p.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1.3f), (1f, 0.4f));
                break;
            case EffectKind.FireSmall:
            case EffectKind.FireBig:
                // Both fires share one recipe, so the life, cone and gravity below change for
                // both; this flag picks rate, top speed, size and emit radius.
                var big = kind == EffectKind.FireBig;
                Stream(p, big ? 45f : 20f, 0.4f, 0.8f);
                Spray(p, Flame, Ember, (0.8f, big ? 2.4f : 1.4f), big ? (0.35f, 0.6f) : (0.2f, 0.35f), cone: 25f, gravity: -0.8f);
                p.EmitRadius = big ? 0.6f : 0.3f;
                Fade(p, Flame, Ember, shrink: true);
                break;
            case EffectKind.Heal:
                Burst(p, 16, 0.8f, 1.3f);
                Spray(p, HealGreen, Color.White, (1f, 2.5f), (0.3f, 0.5f), cone: 35f, gravity: -0.3f);
                p.Shape = ParticleShape.Polygon;
                p.SetPolygon(Plus(0.5f, 0.18f));
                p.EmitRadius = 0.8f;
                Fade(p, HealGreen, Color.White, shrink: false);
                break;
            case EffectKind.Freeze:
                Burst(p, 24, 0.5f, 1f);
                Spray(p, IceLight, IceBlue, (1.5f, 4f), (0.12f, 0.25f), cone: 180f, gravity: 0.8f);
                p.Shape = ParticleShape.Polygon;
                p.SetPolygon(Shard());
                p.AngularVelocity = new ValueRange(-240f, 240f);
                Fade(p, IceLight, IceBlue, shrink: true);
                break;
            case EffectKind.Teleport:
                Burst(p, 40, 0.3f, 0.6f);
                Spray(p, Color.White, Color.FromHex("#b197fc"), (3f, 8f), (0.06f, 0.14f), cone: 180f, gravity: 0f);
                p.Shape = ParticleShape.Streak;
                p.Drag = 4f;
                Fade(p, Color.White, Color.FromHex("#7048e8"), shrink: false);
                break;
            case EffectKind.Firework:
                FireworkSparks(p, FireworkHues[0]);
                break;
            case EffectKind.Coins:
                Burst(p, 14, 0.6f, 1f);
                Spray(p, Gold, Color.FromHex("#fff3bf"), (3f, 6f), (0.18f, 0.28f), cone: 50f, gravity: 2.2f);
                p.Shape = ParticleShape.Polygon;
                p.SetPolygon(Star(5, 0.5f, 0.22f));
                p.AngularVelocity = new ValueRange(-180f, 180f);
                break;
        }
    }

    /// <summary>
    /// Makes a system that fires once: no looping, no steady rate, and a single burst at time zero.
    /// Particles outlive the 0.1 second duration, since their life comes from the range given here.
    /// </summary>
    private static void Burst(ParticleSystem p, int count, float minLife, float maxLife)
    {
        p.Looping = false;
        p.Duration = 0.1f;
        p.RateOverTime = 0f;
        p.SetBursts(new ParticleBurst(0f, count));
        p.StartLifetime = new ValueRange(minLife, maxLife);
        // The cap is three bursts' worth, so Blood with 18 drops may hold 54.
        p.MaxParticles = count * 3;
    }

    /// <summary>
    /// Makes a system that emits steadily until it is stopped, at a rate in particles per second.
    /// </summary>
    private static void Stream(ParticleSystem p, float rate, float minLife, float maxLife)
    {
        p.Looping = true;
        p.Duration = 1f;
        p.RateOverTime = rate;
        p.StartLifetime = new ValueRange(minLife, maxLife);
        // Rate times longest life is the most that can be alive at a steady rate, and 8 are spare.
        // FireBig gives 45 × 0.8 = 36, so 44; a fixed cap would starve the stream if the rate were
        // raised.
        p.MaxParticles = (int)(rate * maxLife) + 8;
    }

    /// <summary>
    /// Sets how particles leave: colour, speed and size are each drawn from a range, given as
    /// minimum then maximum.
    /// </summary>
    private static void Spray(ParticleSystem p, Color a, Color b, (float Min, float Max) speed, (float Min, float Max) size, float cone, float gravity)
    {
        p.StartColor = new ColorRange(a, b);
        p.StartSpeed = new ValueRange(speed.Min, speed.Max);
        p.StartSize = new ValueRange(size.Min, size.Max);
        p.ConeAngle = cone;
        // Callers give gravity as a multiple of 9.81: 1.6 for blood becomes about 15.7. A negative
        // factor, as for fire, healing and smoke, makes particles rise.
        p.GravityModifier = gravity * 9.81f;
    }

    /// <summary>
    /// Replaces the colour gradient: the second colour is reached at 60% of life and then loses its
    /// alpha, so nothing vanishes abruptly.
    /// </summary>
    private static void Fade(ParticleSystem p, Color from, Color to, bool shrink)
    {
        p.ColorOverLifetime = new ColorGradient((0f, from), (0.6f, to), (1f, to.WithAlpha(0f)));
        // Without shrink the size curve is left alone, so one set earlier stays in force.
        if (shrink)
        {
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        }
    }

    /// <summary>
    /// Walks the twelve corners of a plus clockwise from the top left. With 0.5 and 0.18 it spans
    /// one unit and its bars are 0.36 wide; arm must stay below half or the shape is no longer a
    /// plus.
    /// </summary>
    private static Vector2[] Plus(float half, float arm) =>
    [
        new(-arm, half), new(arm, half), new(arm, arm), new(half, arm), new(half, -arm), new(arm, -arm),
        new(arm, -half), new(-arm, -half), new(-arm, -arm), new(-half, -arm), new(-half, arm), new(-arm, arm),
    ];

    private static Vector2[] Shard() => [new(0f, 0.6f), new(0.25f, 0f), new(0f, -0.6f), new(-0.25f, 0f)];

    /// <summary>
    /// Returns twice as many corners as points, alternating outer and inner radius, anticlockwise
    /// from the top tip.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // Five points give ten corners 36° apart: corner 0 at 90° is (0, 0.5), corner 1 at
            // 126° with radius 0.22 is about (-0.13, 0.18).
            var a = (MathF.PI / 2f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return result;
    }
}
