using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// The dotted trajectory shown while the player draws in the campaign: each dot is where the arrow
// will be after that many physics steps.
public sealed partial class BowScript
{
    public const string HintFireTag = "HintFire";

    /// <summary>The full hint: every second step below this many, 30 dots per arrow.</summary>
    public const int FullHintSteps = 60;

    /// <summary>Respawns the hint for a drag and its clamped pull angle (radians).</summary>
    public void CaculateHintFire(Vector3 diff, float angle)
    {
        var parent = Manager.instance?.poolTF;
        if (hintFire is null || parent is null || armFollow is null)
        {
            return;
        }

        var force = MathF.Min(diff.Length(), maxForce);
        ClearHintFire();

        // Launch speeds exactly as the release will compute them.
        var launch = FlightRule.LaunchSpeeds(force, angle, ratioPerForce, IsRight);
        var extras = 0;
        Vector2 first = launch, second = launch;
        if (isTrippleArrowTogether)
        {
            extras = 2;
            first.Y = FlightRule.VolleySpeed(launch.Y, 1, triple: true, diffAngleToTrippleArrow);
            second.Y = FlightRule.VolleySpeed(launch.Y, 2, triple: true, diffAngleToTrippleArrow);
            currentArrow1?.SetActive(true);
            currentArrow2?.SetActive(true);
        }
        else if (isDoubleArrowTogether)
        {
            extras = 1;
            first.Y = FlightRule.VolleySpeed(launch.Y, 1, triple: false, diffAngleToTrippleArrow);
            currentArrow1?.SetActive(true);
        }

        var nock = armFollow.Transform.Position;
        var start = new Vector2(nock.X, nock.Y);
        var dt = Time.FixedDeltaTime;
        var g = ArrowGravity;
        var (step, end) = GameController.instance?.isSpawnSuperHintFire == 1 ? (Math.Max(range, 1), 5 * range) : (2, FullHintSteps);
        for (var k = 1; k < end; k += step)
        {
            SpawnDot(parent, FlightRule.PositionAfter(start, launch, k, dt, g));
            if (extras >= 1)
            {
                SpawnDot(parent, FlightRule.PositionAfter(start, first, k, dt, g));
            }

            if (extras == 2)
            {
                SpawnDot(parent, FlightRule.PositionAfter(start, second, k, dt, g));
            }
        }
    }

    /// <summary>Sends every hint dot back to the pool.</summary>
    public void ClearHintFire()
    {
        var parent = Manager.instance?.poolTF;
        if (parent is null || GameObject.Scene is not { } scene)
        {
            return;
        }

        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.CompareTag(HintFireTag))
            {
                scene.Pool.Despawn(child);
            }
        }
    }

    private void SpawnDot(Transform parent, Vector2 at) => Scene.Pool.Spawn(hintFire!, parent, new Vector3(at, 0f), 0f);
}
