using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Bench.Physics;

/// <summary>Plays <see cref="FightSchedule"/> in our world: kicks the torsos and steers the sensors before each step.</summary>
internal sealed class FightDriver : Component
{
    private int _step;

    public List<Rigidbody2D> Torsos { get; } = [];

    public List<Rigidbody2D> Sensors { get; } = [];

    protected override void FixedUpdate()
    {
        var kicked = FightSchedule.KickedAt(_step);
        if (kicked >= 0)
        {
            Torsos[kicked].AddForce(FightSchedule.Kick(_step), ForceMode2D.Impulse);
        }

        var velocity = FightSchedule.SensorVelocity(_step);
        foreach (var s in Sensors)
        {
            s.Velocity = velocity;
        }

        _step++;
    }
}
