/*
 * Checks the particle system through a stepped game: emission, ageing, motion, looks over a
 * lifetime, stopping and memory use. Start builds a game with one system, and AddSystem puts
 * another into a game already running; both set the steady rate to zero before the test's own
 * settings, so particles come from what the test asks for. The expected numbers rest on a frame of
 * 0.02 s and on burst particles having age 0 at the end of the frame that emits them, so after n
 * frames they are (n - 1) * 0.02 s old.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;

namespace Quiver.Platform.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Theory]
    [InlineData(30, 100, 30, 35)]
    [InlineData(30, 10, 10, 10)] // the pool is full: the rest are skipped
    public void A_burst_emits_its_count_on_the_first_frame_and_Emit_adds_at_once(int burst, int maxParticles, int expected, int afterEmit)
    {
        var (game, system) = Start(p =>
        {
            p.MaxParticles = maxParticles;
            p.SetBursts(new ParticleBurst(0f, burst));
        });

        // The burst at time 0 goes out in this frame. With room for 10, a burst of 30 leaves 10,
        // and the later Emit finds no free place.
        game.Frame();
        Assert.Equal(expected, system.ParticleCount);

        system.Emit(5);
        Assert.Equal(afterEmit, system.ParticleCount);
    }

    [Fact]
    public void Bursts_come_back_each_cycle_while_looping_and_once_otherwise()
    {
        var (game, looping) = Start(p =>
        {
            p.Duration = 0.1f;
            // A lifetime far longer than the run, so the count is the total emitted.
            p.StartLifetime = ValueRange.Constant(10f);
            p.SetBursts(new ParticleBurst(0f, 2), new ParticleBurst(0.05f, 3));
        });
        var once = AddSystem(game, p =>
        {
            p.Duration = 0.1f;
            p.Looping = false;
            p.StartLifetime = ValueRange.Constant(10f);
            p.SetBursts(new ParticleBurst(0f, 2), new ParticleBurst(0.05f, 3));
        });

        game.Frame(25); // half a second: five cycles

        // Five cycles of 2 + 3 particles; the system that does not loop stops after its first 5.
        Assert.Equal(25, looping.ParticleCount);
        Assert.Equal(5, once.ParticleCount);
        Assert.False(once.IsEmitting);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var (game, system) = Start(p =>
        {
            p.StartLifetime = ValueRange.Constant(0.5f);
            p.SetBursts(new ParticleBurst(0f, 8));
            p.Looping = false;
            p.Duration = 2f;
        });

        game.Frame(25); // the oldest is 0.48 s old
        Assert.Equal(8, system.ParticleCount);

        // Two more frames bring the age to 0.52 s, past the lifetime of 0.5 s.
        game.Frame(2);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_a_resting_particle_down_by_half_g_t_squared()
    {
        var (game, system) = Start(p =>
        {
            p.StartSpeed = ValueRange.Constant(0f);
            p.GravityModifier = 10f;
            p.StartLifetime = ValueRange.Constant(5f);
            p.SetBursts(new ParticleBurst(0f, 1));
        });
        // Set before the first frame is stepped, so the burst leaves from here.
        system.Transform.Position = new Vector3(2f, 3f, 0f);

        game.Frame(31);

        var particle = system.Particles[0];
        Assert.Equal(0.6f, particle.Age, 4);
        Assert.Equal(2f, particle.Position.X, 5);
        // Gives 3 - 1.8 = 1.2. Adding velocity in plain steps of 0.02 s would be off by about
        // 0.06, which four decimals would catch.
        Assert.Equal(3f - (0.5f * 10f * 0.6f * 0.6f), particle.Position.Y, 4);
    }

    [Fact]
    public void Colour_and_size_over_lifetime_are_halfway_at_mid_life()
    {
        var (game, system) = Start(p =>
        {
            p.StartLifetime = ValueRange.Constant(0.4f);
            p.StartSize = ValueRange.Constant(0.8f);
            p.StartColor = ColorRange.Constant(Color.White);
            p.Color = new Color(255, 255, 255, 255);
            p.SetBursts(new ParticleBurst(0f, 1));
            p.ColorOverLifetime = ColorGradient.Blend(new Color(200, 100, 0, 255), new Color(100, 200, 40, 55));
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        });

        game.Frame(11); // emitted on the first frame, 0.2 s old on the eleventh

        var circle = game.Runtime.DrawList[0];
        Assert.Equal(DrawKind.Circle, circle.Kind);
        // Each channel is the mean of the two ends, such as (255 + 55) / 2 = 155 for alpha. The
        // white start and renderer colours leave it untinted.
        Assert.Equal(new Color(150, 150, 20, 155), circle.Color);
        Assert.Equal(0.2f, circle.Size, 4); // half of the 0.8 diameter, halved again
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_ends_emission_and_lets_the_living_finish_unless_told_to_clear(bool clear)
    {
        var (game, system) = Start(p =>
        {
            p.RateOverTime = 100f;
            p.StartLifetime = ValueRange.Constant(0.3f);
        });
        game.Frame(20);
        var alive = system.ParticleCount;
        // At 100 a second and 0.3 s each, about 30 are alive at once; 0.4 s of running is enough
        // to reach that level.
        Assert.InRange(alive, 25, 35);

        system.Stop(clear);
        Assert.False(system.IsPlaying);
        Assert.Equal(clear ? 0 : alive, system.ParticleCount);

        game.Frame(5);
        Assert.Equal(!clear, system.IsAlive);
        // After 0.1 s the oldest have died and none replaced them, so the count must have dropped
        // by at least one.
        Assert.InRange(system.ParticleCount, 0, clear ? 0 : alive - 1);

        // In total 0.4 s since the stop, longer than any particle lives.
        game.Frame(15);
        Assert.False(system.IsAlive);
        Assert.Equal(0, system.ParticleCount);
    }

    // A fighter carries a dozen systems that mostly never play, and each took its particle array when built.
    [Fact]
    public void A_system_takes_room_for_its_particles_at_its_first_emission_and_keeps_it()
    {
        const int room = 5000;
        var (game, _) = Start(_ => { });
        // One system made and stepped first, so what the runtime does once (compiling, first uses) is not counted.
        AddSystem(game, p => (p.PlayOnEnable, p.MaxParticles) = (false, 1));
        game.Frame();
        var start = GC.GetAllocatedBytesForCurrentThread();
        // PlayOnEnable is off, so nothing but the Emit calls below can bring the array into being.
        var system = AddSystem(game, p => (p.PlayOnEnable, p.MaxParticles) = (false, room));
        game.Frame();
        var built = GC.GetAllocatedBytesForCurrentThread();
        system.Emit(room);
        var emitted = GC.GetAllocatedBytesForCurrentThread();
        system.Clear();
        system.Emit(room);
        var again = GC.GetAllocatedBytesForCurrentThread();

        // Building may cost less than a byte per particle, which leaves no room for the array; the
        // first emission must then take at least 36 * 5000 = 180,000 bytes.
        Assert.InRange(built - start, 0, room);
        Assert.InRange(emitted - built, room * 36, long.MaxValue);
        // Clearing and filling again must reuse the same storage.
        Assert.Equal(emitted, again);
        Assert.Equal(room, system.ParticleCount);
    }

    [Fact]
    public void Clear_removes_every_particle_and_emission_goes_on()
    {
        var (game, system) = Start(p => p.RateOverTime = 100f);
        game.Frame(10);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);

        game.Frame();
        // One frame at 100 a second is 2 particles, give or take one for the fraction carried
        // between frames.
        Assert.InRange(system.ParticleCount, 1, 3);
    }

    /// <summary>
    /// The mirroring applies before the turn: Right becomes (-1, 0), and 30 degrees then takes it
    /// to (-0.866, -0.5). A cone of 0 removes the random spread, so the direction is exact.
    /// </summary>
    [Theory]
    [InlineData(EmitAxis.Up, 0f, 1f, 0f, 1f)]
    [InlineData(EmitAxis.Up, 90f, 1f, -1f, 0f)] // the object's turn turns the cone
    [InlineData(EmitAxis.Right, 0f, -1f, -1f, 0f)] // a mirrored object sprays the mirrored way
    [InlineData(EmitAxis.Right, 30f, -1f, -0.8660254f, -0.5f)]
    public void Particles_leave_along_the_objects_axis_after_its_rotation_and_mirroring(EmitAxis axis, float rotation, float scaleX, float x, float y)
    {
        var (game, system) = Start(p =>
        {
            p.EmitAxis = axis;
            p.ConeAngle = 0f;
            p.StartSpeed = ValueRange.Constant(2f);
            p.SetBursts(new ParticleBurst(0f, 1));
        });
        system.Transform.LocalRotation = rotation;
        system.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        game.Frame();

        var v = system.Particles[0].Velocity;
        Assert.Equal(2f * x, v.X, 4);
        Assert.Equal(2f * y, v.Y, 4);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Sets no seed, so the test shows that two newly built systems start from the same one and
        // draw the same random values.
        static Vector2[] Run()
        {
            var (game, system) = Start(p =>
            {
                p.ConeAngle = 60f;
                p.RateOverTime = 50f;
                p.StartSpeed = new ValueRange(1f, 4f);
                p.EmitRadius = 0.5f;
            });
            game.Frame(30);
            return [.. system.Particles.ToArray().Select(p => p.Position)];
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_spreading_cone_sends_particles_at_the_configured_speeds_within_its_angle()
    {
        var (game, system) = Start(p =>
        {
            p.ConeAngle = 30f;
            p.StartSpeed = new ValueRange(2f, 3f);
            p.SetBursts(new ParticleBurst(0f, 200));
            // Makes room for the whole burst, so the loop below checks 200 particles.
            p.MaxParticles = 200;
        });

        game.Frame();

        foreach (var particle in system.Particles)
        {
            var v = particle.Velocity;
            Assert.InRange(v.Length(), 2f - 1e-4f, 3f + 1e-4f);
            // With x given first, Atan2 measures the angle from straight up, the axis the system
            // emits along here.
            Assert.InRange(MathF.Atan2(v.X, v.Y) * 180f / MathF.PI, -30.01f, 30.01f);
        }
    }

    private static (TestGame Game, ParticleSystem System) Start(Action<ParticleSystem> configure)
    {
        // Assigned inside the build callback, which has to run before TestGame.Start returns for
        // the tuple to hold a system.
        ParticleSystem system = null!;
        var game = TestGame.Start(g => system = g.Scene.CreateObject("effect").AddComponent<ParticleSystem>(p =>
        {
            p.RateOverTime = 0f;
            configure(p);
        }));
        return (game, system);
    }

    private static ParticleSystem AddSystem(TestGame game, Action<ParticleSystem> configure) =>
        game.Scene.CreateObject("effect").AddComponent<ParticleSystem>(p =>
        {
            p.RateOverTime = 0f;
            configure(p);
        });
}
