using System.Numerics;

namespace Quiver.Platform.Rendering.Particles;

/// <summary>
/// Emits, moves and draws particles: bursts and a rate over time within a cycle of <see cref="Duration"/>
/// (looping or once), each particle with its own lifetime, speed in a cone, size, rotation and colour, pulled
/// by gravity and slowed by drag, coloured and sized over its life. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>; random numbers come from the runtime's seeded source, so a seeded run repeats.
/// Angles are degrees, like the transform's.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly EmissionClock _clock = new();
    private readonly ParticleBuffer _particles = new(100);
    private ParticleBurst[] _bursts = [];
    private Vector2[] _polygon = [new(0f, 0.5f), new(-0.433f, -0.25f), new(0.433f, -0.25f)];
    private Vector2 _lastOrigin;
    private bool _playing;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing (from the cycle's start) each time the component comes into play.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Most particles alive at once; changing it drops the live ones. Emission beyond it is skipped.</summary>
    public int MaxParticles
    {
        get => _particles.Capacity;
        set => _particles.Resize(value);
    }

    public ValueRange StartLifetime { get; set; } = ValueRange.Constant(1f);

    /// <summary>World units per second.</summary>
    public ValueRange StartSpeed { get; set; } = ValueRange.Constant(2f);

    public ValueRange StartSize { get; set; } = ValueRange.Constant(0.2f);

    public ValueRange StartRotation { get; set; } = ValueRange.Constant(0f);

    /// <summary>Degrees per second.</summary>
    public ValueRange AngularVelocity { get; set; } = ValueRange.Constant(0f);

    public ColorRange StartColor { get; set; } = ColorRange.Constant(Color.White);

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of the speed lost per second, as a rate: the speed falls by e^(−drag·t).</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ReadOnlySpan<ParticleBurst> Bursts => _bursts;

    /// <summary>The object's axis that the cone of directions points along (after its rotation and mirroring).</summary>
    public EmitAxis EmitAxis { get; set; } = EmitAxis.Up;

    /// <summary>Half the cone's opening in degrees; 180 sends particles every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start at a random point within this radius of the object (its own units).</summary>
    public float EmitRadius { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>A streak's length as a share of its size (its width), before the speed adds to it.</summary>
    public float StreakLength { get; set; } = 2f;

    /// <summary>Seconds of motion a streak also covers: length grows by speed × this.</summary>
    public float StreakSpeedScale { get; set; } = 0.05f;

    /// <summary>Multiplies the start colour over each particle's life; none keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    /// <summary>Emitting: within the cycle, or looping.</summary>
    public bool IsEmitting => _clock.IsEmitting;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a single cycle has ended and its particles died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _clock.IsEmitting || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    public ReadOnlySpan<Particle> Particles => _particles.Alive;

    /// <summary>The convex outline of <see cref="ParticleShape.Polygon"/>, for a particle of size 1 (at most 16 points).</summary>
    public ReadOnlySpan<Vector2> Polygon => _polygon;

    public void SetBursts(params ReadOnlySpan<ParticleBurst> bursts) => _bursts = bursts.ToArray();

    public void SetPolygon(ReadOnlySpan<Vector2> outline) => _polygon = outline[..Math.Min(outline.Length, ParticlePainter.MaxPolygonPoints)].ToArray();

    /// <summary>
    /// Starts a cycle from its beginning (bursts again) unless one is still emitting. Particles alive from before
    /// play on, so an effect replayed at each hit shows every hit.
    /// </summary>
    public void Play()
    {
        if (_clock.IsEmitting)
        {
            return;
        }

        _clock.Restart();
        _playing = true;
        _lastOrigin = Origin();
    }

    /// <summary>Stops emitting; the particles alive finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _clock.Stop();
        _playing = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var origin = Origin();
        for (var i = 0; i < count && !_particles.IsFull; i++)
        {
            ParticleSpawner.Spawn(this, ref _particles.Add(), origin, Runtime.Random);
        }
    }

    public override void Draw(DrawList list) => ParticlePainter.Draw(this, list);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Stop(clear: true);
            Play();
        }
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        var gravity = Gravity();
        ParticleStepper.Step(_particles, dt, gravity, MathF.Exp(-Math.Max(0f, Drag) * dt));

        _clock.Advance(dt, Duration, Looping, RateOverTime, _bursts, out var burst, out var continuous);
        var origin = Origin();
        for (var i = 0; i < burst && !_particles.IsFull; i++)
        {
            ParticleSpawner.Spawn(this, ref _particles.Add(), origin, Runtime.Random);
        }

        // Spread this frame's share of the rate over the frame, so a fast emitter leaves an even line.
        for (var i = 0; i < continuous && !_particles.IsFull; i++)
        {
            var f = (i + 1f) / continuous;
            ref var p = ref _particles.Add();
            ParticleSpawner.Spawn(this, ref p, Vector2.Lerp(_lastOrigin, origin, f), Runtime.Random);
            var early = (1f - f) * dt;
            ParticleStepper.Advance(ref p, early, gravity, 1f);
            p.Age = early;
        }

        _lastOrigin = origin;
        if (_playing && !IsAlive)
        {
            _playing = false;
        }
    }

    /// <summary>Where particles start, in the simulation space.</summary>
    private Vector2 Origin()
    {
        if (SimulationSpace == SimulationSpace.Local)
        {
            return Vector2.Zero;
        }

        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Gravity in the simulation space: straight down in the world, whatever the object's pose.</summary>
    private Vector2 Gravity()
    {
        var down = new Vector2(0f, -GravityModifier);
        if (SimulationSpace == SimulationSpace.World || GravityModifier == 0f)
        {
            return down;
        }

        return Matrix3x2.Invert(Transform.WorldMatrix, out var toLocal) ? Vector2.TransformNormal(down, toLocal) : Vector2.Zero;
    }
}
