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
        var h = force * ratioPerForce * (IsRight ? 1f : -1f);
        var v = -force * MathF.Tan(angle) * ratioPerForce;
        var extras = 0;
        float v1 = 0f, v2 = 0f;
        if (isTrippleArrowTogether)
        {
            extras = 2;
            v1 = v + diffAngleToTrippleArrow;
            v2 = v - diffAngleToTrippleArrow;
            currentArrow1?.SetActive(true);
            currentArrow2?.SetActive(true);
        }
        else if (isDoubleArrowTogether)
        {
            extras = 1;
            v1 = v - (1.5f * diffAngleToTrippleArrow);
            currentArrow1?.SetActive(true);
        }

        var start = armFollow.Transform.Position;
        var dt = Time.FixedDeltaTime;
        var g = ArrowGravity;
        var (step, end) = GameController.instance?.isSpawnSuperHintFire == 1 ? (Math.Max(range, 1), 5 * range) : (2, FullHintSteps);
        for (var k = 1; k < end; k += step)
        {
            var drop = 0.5f * g * k * (k - 1) * dt * dt;
            var x = start.X + (h * k * dt);
            SpawnDot(parent, x, start.Y + (v * k * dt) - drop);
            if (extras >= 1)
            {
                SpawnDot(parent, x, start.Y + (v1 * k * dt) - drop);
            }

            if (extras == 2)
            {
                SpawnDot(parent, x, start.Y + (v2 * k * dt) - drop);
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

    private void SpawnDot(Transform parent, float x, float y) => Scene.Pool.Spawn(hintFire!, parent, new Vector3(x, y, 0f), 0f);
}
