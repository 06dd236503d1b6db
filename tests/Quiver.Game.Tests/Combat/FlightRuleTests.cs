/*
 * Checks FlightRule's arithmetic on plain numbers, with no arena or physics. Stepping, the direct
 * formula and the speed solver are tested against one another, so a change to how one of them
 * integrates must be made in all three. Launch speeds and volley offsets are compared with worked
 * values.
 */
using System.Numerics;
using Quiver.Game.Combat;

namespace Quiver.Game.Tests.Combat;

public class FlightRuleTests
{
    private const float Dt = 0.02f;
    private const float Gravity = 18f;

    /// <summary>
    /// The second vector is a velocity in the stepping test and a target point in the aiming test.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int> Flights => new()
    {
        { new Vector2(-12f, -3f), new Vector2(31.2f, 4f), 1 },
        { new Vector2(-12f, -3f), new Vector2(31.2f, 4f), 60 },
        { new Vector2(12f, 1.5f), new Vector2(-20f, 12f), 37 },
        { Vector2.Zero, new Vector2(5f, -8f), 2 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_position_after_n_steps_is_where_n_single_steps_lead(Vector2 start, Vector2 velocity, int steps)
    {
        var (position, speed) = (start, velocity);
        for (var i = 0; i < steps; i++)
        {
            (position, speed) = FlightRule.Step(position, speed, Dt, Gravity);
        }

        var predicted = FlightRule.PositionAfter(start, velocity, steps, Dt, Gravity);
        Assert.Equal(position.X, predicted.X, 3);
        Assert.Equal(position.Y, predicted.Y, 3);
        Assert.Equal(velocity.X, speed.X);
        // Gravity takes 18 × 0.02 = 0.36 from the vertical speed in a step, so 60 steps turn 4
        // into -17.6. The horizontal speed is compared exactly, as nothing may change it.
        Assert.Equal(velocity.Y - (Gravity * Dt * steps), speed.Y, 3);
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_speed_to_reach_a_point_lands_on_it_after_exactly_that_many_steps(Vector2 from, Vector2 to, int steps)
    {
        var speed = FlightRule.SpeedToReach(from, to, steps, Dt, Gravity);

        var landed = FlightRule.PositionAfter(from, speed, steps, Dt, Gravity);
        Assert.Equal(to.X, landed.X, 3);
        Assert.Equal(to.Y, landed.Y, 3);
    }

    /// <summary>
    /// Horizontal speed is force times ratio, 3 × 5.2 = 15.6, signed by the side. Vertical speed is
    /// 15.6 × tan(0.5) = 8.522 with the sign opposite to the angle's, whichever side is shot at.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, true, 31.2f, 0f)]
    [InlineData(6f, 0f, false, -31.2f, 0f)]
    [InlineData(3f, -0.5f, true, 15.6f, 8.5220f)] // a negative pull angle shoots upward
    [InlineData(3f, 0.5f, false, -15.6f, -8.5220f)]
    public void A_pull_sets_the_horizontal_speed_and_its_angle_the_slope(float force, float angle, bool right, float h, float v)
    {
        var launch = FlightRule.LaunchSpeeds(force, angle, 5.2f, right);
        Assert.Equal(h, launch.X, 3);
        Assert.Equal(v, launch.Y, 3);
    }

    /// <summary>
    /// With a spread of 0.2, three arrows fly at 2.2, 2 and 1.8, while the second of two drops by
    /// one and a half spreads to 1.7.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2.2f)]
    [InlineData(2, true, 1.8f)]
    [InlineData(1, false, 1.7f)]
    public void A_volley_fans_three_arrows_either_side_of_the_main_one_and_puts_the_second_of_two_below(int extra, bool triple, float vertical) =>
        Assert.Equal(vertical, FlightRule.VolleySpeed(2f, extra, triple, 0.2f), 4);
}
