using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

// Release: the drag becomes launch speeds; then the pattern's timed steps and a fresh nock.
public sealed partial class BowScript
{
    /// <summary>Every wait of the shot sequences: arrows of a one-after-another bow leave this far apart.</summary>
    public const float SequenceStep = 0.1f;

    private static readonly WaitForSeconds Step = new(SequenceStep);

    /// <summary>Releases the string: drags of 0.2 or less are ignored, others launch the pattern's arrows.</summary>
    public void FireArrow(Vector3 diff, bool isAuto)
    {
        if (diff.Length() <= DeadZone)
        {
            isInitial = true;
        }
        else
        {
            Release(diff, isAuto);
        }

        RenderBowString();
        countKeoCung = 0;
    }

    /// <summary>
    /// Removes arrows still on the bow when the match ends. The extra arrows hang on the main one, so they go
    /// first: put back after it, they would already be out of play inside it and ride along into the pool.
    /// </summary>
    public void OnEndGame()
    {
        RemoveUnfired(currentArrow1);
        RemoveUnfired(currentArrow2);
        RemoveUnfired(currentArrow);
    }

    /// <summary>On the fighter's death: the bow and its unfired arrows fall loose a moment later.</summary>
    public void ReleaseBow() => StartCoroutine(DropBow());

    private void Release(Vector3 diff, bool isAuto)
    {
        drawingBow = false;
        SoundAndAudioManager.instance?.SetAudioHuman(stickMan?.audioSource, SoundAndAudioManager.instance.fire);
        KeepExtraArrowsOnBow();

        var angle = PullAngle(diff, isAuto);
        var force = MathF.Min(diff.Length(), maxForce);

        var launch = FlightRule.LaunchSpeeds(force, angle, ratioPerForce, IsRight);
        var (h, v) = (launch.X, launch.Y);
        Launch(currentArrow, h, v);
        CountShots(1);

        IEnumerator sequence;
        if (isTrippleArrowTogether)
        {
            Launch(currentArrow1, h, FlightRule.VolleySpeed(v, 1, triple: true, diffAngleToTrippleArrow));
            Launch(currentArrow2, h, FlightRule.VolleySpeed(v, 2, triple: true, diffAngleToTrippleArrow));
            CountShots(2);
            sequence = AfterShot();
        }
        else if (isTrippleArrowDiscrete)
        {
            sequence = TripleDiscrete(h, v);
        }
        else if (isDoubleArrowTogether)
        {
            Launch(currentArrow1, h, FlightRule.VolleySpeed(v, 1, triple: false, diffAngleToTrippleArrow));
            CountShots(1);
            sequence = AfterShot();
        }
        else if (isDoubleArrowDiscrete)
        {
            sequence = DoubleDiscrete(h, v);
        }
        else
        {
            sequence = AfterShot();
        }

        stickMan?.canFire = false;
        ClearHintFire();
        fireArrowDicrete = StartCoroutine(sequence);
    }

    /// <summary>The extra arrows hang on the main one; they stay on the bow when it leaves.</summary>
    private void KeepExtraArrowsOnBow()
    {
        if (BowShaft is null)
        {
            return;
        }

        if (isTrippleArrowTogether || isTrippleArrowDiscrete)
        {
            currentArrow1?.Transform.SetParent(BowShaft.Transform);
            currentArrow2?.Transform.SetParent(BowShaft.Transform);
        }
        else if (isDoubleArrowTogether || isDoubleArrowDiscrete)
        {
            currentArrow1?.Transform.SetParent(BowShaft.Transform);
        }
    }

    private void Launch(GameObject? arrowObject, float h, float v)
    {
        if (arrowObject?.GetComponent<Arrow>() is not { } arrow)
        {
            return;
        }

        arrow.horizontalSpeed = h;
        arrow.verticalSpeed = v;
        arrow.OnStart(damage, timeFreeze);
    }

    /// <summary>The player's arrows count toward the lifetime total and the advert pacing as each one leaves.</summary>
    private void CountShots(int count)
    {
        if (stickMan?.isPlayer != true)
        {
            return;
        }

        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.arrowShootedCount, store.GetInt(GamePlayVariable.arrowShootedCount) + count);
        TavrinCoiLamCCGiKoBiet.instance?.OnFireArrow(count);
    }

    private IEnumerator AfterShot()
    {
        yield return Step;
        ResetAfterShot();
    }

    private IEnumerator DoubleDiscrete(float h, float v)
    {
        yield return Step;
        Launch(currentArrow1, h, v);
        CountShots(1);
        yield return Step;
        ResetAfterShot();
    }

    private IEnumerator TripleDiscrete(float h, float v)
    {
        currentArrow = null;
        yield return Step;
        Launch(currentArrow1, h, v);
        CountShots(1);
        currentArrow1 = null;
        yield return Step;
        Launch(currentArrow2, h, v);
        CountShots(1);
        currentArrow2 = null;
        yield return Step;
        ResetAfterShot();
    }

    /// <summary>The shot is over: the player nocks again at once; computer archers nock through their controllers.</summary>
    private void ResetAfterShot()
    {
        fireArrowDicrete = null;
        currentArrow = null;
        currentArrow1 = null;
        currentArrow2 = null;
        if (stickMan is not { } fighter)
        {
            return;
        }

        fighter.canFire = true;
        fighter.isClick = false;
        if (fighter.isPlayer && !fighter.isDie)
        {
            BeginBowDraw(false);
            if (fighter.stickManAnimation is { } animation)
            {
                animation.stateStickMan = StateStickMan.Idle;
                animation.OnIdle();
            }

            isInitial = true;
        }
    }

    private void RemoveUnfired(GameObject? arrowObject)
    {
        if (arrowObject?.GetComponent<Arrow>() is not { } arrow || arrow.isFly || !arrowObject.ActiveInHierarchy)
        {
            return;
        }

        // A dropped arrow that went back to the pool may already serve another bow.
        if (arrow.isFree || arrowObject.Transform.IsChildOf(Transform))
        {
            Scene.Pool.Despawn(arrowObject);
        }
    }

    private IEnumerator DropBow()
    {
        yield return Step;
        isRelease = true;
        drawingBow = false;

        // Under the fighter's root, so the falling torso does not drag the bow along.
        if (stickMan is not null)
        {
            Transform.SetParent(stickMan.Transform);
        }

        if (rigid is not null)
        {
            rigid.Simulated = true;
            rigid.AddForce(ArmVelocity(0));
        }

        RenderBowString();
        var push = ArmVelocity(1) * 10f;
        DropLoose(currentArrow, push);
        DropLoose(currentArrow1, push);
        DropLoose(currentArrow2, push);
    }

    /// <summary>Velocity of the body of bow-arm segment <paramref name="child"/> (0 upper, 1 lower).</summary>
    private Vector2 ArmVelocity(int child)
    {
        var arm = stickMan?.armToBowParent;
        if (arm is null || arm.ChildCount <= child || arm.GetChild(child).ChildCount == 0)
        {
            return Vector2.Zero;
        }

        return arm.GetChild(child).GetChild(0).GameObject.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
    }

    private static void DropLoose(GameObject? arrowObject, Vector2 force)
    {
        if (arrowObject?.GetComponent<Arrow>() is not { isFly: false } arrow || !arrowObject.ActiveInHierarchy)
        {
            return;
        }

        arrowObject.Transform.SetParent(null);
        arrow.isFree = true;
        if (arrow.rigid is { } body)
        {
            body.Simulated = true;
            body.BodyType = RigidbodyType2D.Dynamic;
            body.AddForce(force);
        }
    }
}
