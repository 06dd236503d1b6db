using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;

namespace Quiver.Game.Combat;

// The computer archer's aim: a ballistic solution that lands the arrow on its target after a whole
// number of physics steps, under exactly the arrow's own flight rule.
public sealed partial class BowScript
{
    /// <summary>Computes <see cref="angleAutoFire"/> (radians) and <see cref="forceAutoFire"/>.</summary>
    public void CaculateAngleAndForceToTarget(bool isShot)
    {
        var random = Runtime.Random;
        var player = Manager.instance?.player1;
        if (player is null)
        {
            // No one to aim at: a random shot either way.
            angleAutoFire = random.Range(-55f, 30f) * DegToRad;
            var f = random.Range(2f, 5f);
            forceAutoFire = random.Range(0, 2) == 1 ? f * MathF.Cos(angleAutoFire) : -f * MathF.Cos(angleAutoFire);
            return;
        }

        var torso = TorsoPosition(player);
        var target = new Vector2(torso.X, torso.Y - 2f);
        var pivot = BowPivot();
        // Two steps a unit; a target within half a unit still takes one step, not a division by zero.
        var steps = Math.Max(1, (int)(2f * Vector2.Distance(target, pivot)));

        var game = GameController.instance;
        var level = game?.level ?? 1;
        if (level <= 5 && player.curHp < player.hp)
        {
            // Early levels go easy on a player who is already hurt: clearly high or low.
            var r = random.Range(5f, 8.5f);
            if (random.Range(0, 2) == 0)
            {
                target.Y += 1.5f * r;
            }
            else
            {
                target.Y -= r;
            }
        }
        else if (isShot)
        {
            var chance = Math.Clamp(0.09f * MathF.Pow(1.08f, level), 0.1f, 0.7f);
            if (random.Range(0f, 1f) >= chance)
            {
                angleAutoFire = random.Range(-55f, 30f) * DegToRad;
                forceAutoFire = MathF.Abs(random.Range(2f, 5f) * MathF.Cos(angleAutoFire));
                return;
            }

            if (random.Range(0, 2) == 0)
            {
                target.X += 5f;
            }
            else
            {
                target.Y += 8f;
            }
        }

        var speed = FlightRule.SpeedToReach(pivot, target, steps, Time.FixedDeltaTime, ArrowGravity);
        var vx = speed.X;
        var a = MathF.Atan2(speed.Y, vx);
        var raw = a;
        if ((game?.control ?? 0) == 0)
        {
            a = GamePlayProcess.CaculateAngle(a);
        }

        angleAutoFire = -a;
        forceAutoFire = MathF.Abs(vx / ratioPerForce * MathF.Cos(raw));
    }

    private Vector2 BowPivot()
    {
        var p = stickMan?.armToBowParent?.Position ?? Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static Vector3 TorsoPosition(StickMan player)
    {
        var index = (int)BodyPart_StickMan.Torso;
        var torso = index < player.bodyPart.Length ? player.bodyPart[index] : null;
        return torso?.Transform.Position ?? player.Transform.Position;
    }
}
