using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// Nocking and drawing: the bow circles its pivot, the head tilts, the drawing arm follows the string.
public sealed partial class BowScript
{
    public const float RestAngleDegrees = 55f;

    /// <summary>Drags of this length or less neither move the bow nor shoot.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>The string point sits this far (times the arrow's x scale) behind the nock: the arrow's tail.</summary>
    public const float StringBehindNock = 1.25f;

    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;
    private const float HeadTiltLimit = 0.43633232f;

    private bool IsRight => stickMan is null || stickMan.dirFire == DirectionFire.Right;

    /// <summary>Under a mirrored fighter a pose angle set as a world rotation shows mirrored, so it is applied negated.</summary>
    private bool IsMirrored => stickMan is not null && stickMan.Transform.LossyScale.X < 0f;

    /// <summary>A human player's bow: damage grows by 30 % of the template's per level of the equipped bow.</summary>
    public void OnStart()
    {
        var levels = UpgradeManager.instance?.bowLevel;
        var bow = GameController.instance?.currentBow ?? -1;
        if (levels is not null && bow >= 0 && bow < levels.Length && levels[bow] > 0)
        {
            damage += levels[bow] * 0.3f * damage;
        }

        SetUp();
    }

    /// <summary>A computer archer's or a boss's bow: the caller gives the damage.</summary>
    public void OnStart(float damage)
    {
        this.damage = damage;
        SetUp();
    }

    /// <summary>Takes an arrow from the pool and nocks it.</summary>
    public void BeginBowDraw(bool isDrawlingBow)
    {
        if (Arrow is null || BowShaft is null)
        {
            return;
        }

        currentArrow = Scene.Pool.Spawn(Arrow, BowShaft.Transform);
        currentArrow.GetComponent<Arrow>()?.OnPreStart(stickMan?.ID ?? 0);
        SetBeginFire(isDrawlingBow, isAddItem);
    }

    /// <summary>Resets pose and string for a fresh nock.</summary>
    public void SetBeginFire(bool isDrawlingBow, bool addItem)
    {
        diffToLineBow = Vector3.Zero;
        if (currentArrow?.GetComponent<Arrow>() is { } arrow)
        {
            arrow.ownArrow = OwnSide;
        }

        if (isDrawlingBow)
        {
            currentArrow?.SetActive(false);
        }
        else
        {
            currentArrow?.SetActive(true);
            RestPose();
        }

        if (currentArrow is not null)
        {
            currentArrow.Transform.Position = GetArrowPositionForDraw(Vector3.Zero);
        }

        startPos = isInitial ? Vector3.Zero : PointerWorldPoint();
        if (addItem)
        {
            AddItemToArrow(isDrawlingBow);
        }

        drawingBow = isDrawlingBow;
        RenderBowString();
    }

    /// <summary>Where the nock sits for a drag: from rest to full draw as |v| goes from 0 to 5.</summary>
    public Vector3 GetArrowPositionForDraw(Vector3 diff)
    {
        if (MinDrawAnchor is null || MaxDrawAnchor is null)
        {
            return Transform.Position;
        }

        var max = MaxDrawAnchor.Transform.Position;
        var length = diff.Length();
        var position = length >= 5f ? max : Vector3.Lerp(MinDrawAnchor.Transform.Position, max, length / 5f);
        if (isDoubleArrowTogether)
        {
            // Leaves room for the second arrow below the first.
            position = new Vector3(position.X, position.Y + 0.1f, 0f);
        }

        return position;
    }

    /// <summary>Follows a player's drag vector (touch point minus drag start).</summary>
    public void ContinueBowDraw(Vector3 diff, bool isAuto)
    {
        if (diff.Length() <= DeadZone)
        {
            RenderBowString();
            return;
        }

        PlayDrawSound();
        ShowNockedArrows(diff * 5f);
        var angle = PullAngle(diff, isAuto);
        PoseBow(angle);
        currentArrow?.Transform.Rotation = angle * RadToDeg * ArrowRotationSign();
        diffToLineBow = FullDraw * MathF.Min(diff.Length(), 1f);
        AimBowArm();
        CaculateArmToLineBow();
        if (ShowsAimHint)
        {
            CaculateHintFire(diff, angle);
        }

        RenderBowString();
    }

    /// <summary>Follows a computer archer's aim: a direction scaled by a force; a zero force holds the arrow at rest.</summary>
    public void EnemyContinueBowDraw(Vector3 diff, bool isAuto, float force)
    {
        if (force == 0f)
        {
            ShowNockedArrows(Vector3.Zero);
        }
        else
        {
            diff *= force;
            PlayDrawSound();
            ShowNockedArrows(diff * 5f);
        }

        var angle = PullAngle(diff, isAuto);
        PoseBow(angle);
        currentArrow?.Transform.Rotation = angle * RadToDeg * ArrowRotationSign();

        // The pull is measured along the shaft as it now stands.
        diffToLineBow = force == 0f ? Vector3.Zero : FullDraw * MathF.Min(diff.Length(), 1f);
        AimBowArm();
        CaculateArmToLineBow();
        if (ShowsAimHint)
        {
            CaculateHintFire(diff, angle);
        }

        RenderBowString();
    }

    /// <summary>Holds the bow at <paramref name="angle"/> (radians) without drawing: the idle sway.</summary>
    public void OnStickManIdle(float angle)
    {
        PoseBow(angle);
        AimBowArm();
        CaculateArmToLineBow();
    }

    /// <summary>Bends the drawing arm so that its hand holds the string.</summary>
    public void CaculateArmToLineBow()
    {
        if (stickMan is not { armToLineBowLowerParent: { } shoulder, armToLineBowUpperParent: { } elbow } fighter)
        {
            return;
        }

        var s = shoulder.Position;
        Vector3 hand;
        if (IsStringDrawn)
        {
            hand = StringPoint() - new Vector3(0f, 0.2f, 0f);
        }
        else if (TopAnchor is not null && BottomAnchor is not null)
        {
            hand = (TopAnchor.Transform.Position + BottomAnchor.Transform.Position) * 0.5f;
        }
        else
        {
            return;
        }

        var r = fighter.r0;
        var (ex, ey) = GamePlayProcess.FindCircleIntersection(s.X, s.Y, r, hand.X, hand.Y, r, fighter.dirFire == DirectionFire.Right);
        var turn = fighter.dirFire == DirectionFire.Left ? 180f : 0f;

        // The upper arm first: the forearm's pivot may hang below it.
        SetPoseRotation(shoulder, (MathF.Atan2(ey - s.Y, ex - s.X) * RadToDeg) + turn);
        elbow.Position = new Vector3(ex, ey, elbow.Position.Z);
        SetPoseRotation(elbow, (MathF.Atan2(hand.Y - ey, hand.X - ex) * RadToDeg) + turn);
    }

    /// <summary>Draws the string: pulled back to the arrow's tail while drawn, straight otherwise.</summary>
    public void RenderBowString()
    {
        if (lineRenderer is null || TopAnchor is null || BottomAnchor is null)
        {
            return;
        }

        if (IsStringDrawn)
        {
            _drawnString[0] = TopAnchor.Transform.Position;
            _drawnString[1] = StringPoint();
            _drawnString[2] = BottomAnchor.Transform.Position;
            lineRenderer.UseWorldSpace = true;
            lineRenderer.SetPositions(_drawnString);
        }
        else
        {
            _restString[0] = Vector3.Zero;
            _restString[1] = new Vector3(0f, -Vector3.Distance(TopAnchor.Transform.Position, BottomAnchor.Transform.Position), 0f);
            lineRenderer.UseWorldSpace = false;
            lineRenderer.SetPositions(_restString);
        }
    }

    private OwnArrow OwnSide => stickMan?.isPlayer == true ? OwnArrow.Player : OwnArrow.Enemy;

    private Vector3 FullDraw => MaxDrawAnchor is null || MinDrawAnchor is null
        ? Vector3.Zero
        : MaxDrawAnchor.Transform.Position - MinDrawAnchor.Transform.Position;

    /// <summary>
    /// The string is pulled back to the arrow's tail: the string and the drawing hand both go by this. The pull
    /// outlives the release (it is the last shot's until the next nock), so it alone does not make a drawn string.
    /// </summary>
    private bool IsStringDrawn => drawingBow && diffToLineBow != Vector3.Zero;

    private bool ShowsAimHint => stickMan?.isPlayer == true && GameController.instance?.modePlay == Mode.Endless;

    /// <summary>The arrow template's gravity: the hint and the computer's aim fly its arrows by it.</summary>
    private float ArrowGravity => _arrowGravity ??= Arrow?.GetComponent<Arrow>()?.gravity ?? 1f;

    private float ArrowScaleX => _arrowScaleX ??= Arrow?.Prototype.Transform.LocalScale.X ?? 1f;

    private void SetUp()
    {
        isInitial = true;
        if (BowShaft is not null && centre is not null)
        {
            radiusBowRotate = BowShaft.Transform.LocalPosition.X - centre.LocalPosition.X;
        }

        ShareFighterCollisionGroup();

        // Read from the arrow template now rather than on the first drawing frame.
        (_arrowGravity, _arrowScaleX) = (null, null);
        _ = ArrowGravity + ArrowScaleX;
        BeginBowDraw(false);
    }

    /// <summary>A dropped bow falls through its own fighter's ragdoll instead of knocking it about.</summary>
    private void ShareFighterCollisionGroup()
    {
        var index = (int)BodyPart_StickMan.Torso;
        if (stickMan is null || index >= stickMan.bodyPart.Length || BowShaft?.GetComponent<Collider2D>() is not { } own)
        {
            return;
        }

        if (stickMan.bodyPart[index]?.GetComponent<Collider2D>() is { } torso)
        {
            own.CollisionGroup = torso.CollisionGroup;
        }
    }

    /// <summary>The bow lowered at its rest angle, the arm pointing at it, the arrow along the shaft.</summary>
    private void RestPose()
    {
        if (BowShaft is not null && centre is not null)
        {
            BowShaft.Transform.LocalRotation = RestAngleDegrees;
            BowShaft.Transform.LocalPosition = centre.LocalPosition + (radiusBowRotate * new Vector3(0.57357645f, 0.81915206f, 0f));
        }

        stickMan?.headParent?.LocalRotation = 0f;
        if (stickMan?.armToBowParent is { } arm)
        {
            SetPoseRotation(arm, IsRight ? -RestAngleDegrees : RestAngleDegrees);
        }

        currentArrow?.Transform.LocalRotation = 0f;
        CaculateArmToLineBow();
    }

    /// <summary>The pull angle (radians): the drag mirrored for a right-facing player, turned back if pointing away, clamped.</summary>
    private float PullAngle(Vector3 diff, bool isAuto)
    {
        var a = MathF.Atan2(diff.Y, diff.X);
        if (IsRight && !isAuto)
        {
            a = GamePlayProcess.CaculateAngle(a);
        }

        var max = maxAngle * DegToRad;
        if (isAuto)
        {
            if (a < -max)
            {
                a += MathF.PI;
            }

            if (a > max)
            {
                a -= MathF.PI;
            }
        }

        return Math.Clamp(a, -max, max);
    }

    /// <summary>The shaft on its circle around the pivot at <paramref name="angle"/>, and the head tilted with it.</summary>
    private void PoseBow(float angle)
    {
        if (BowShaft is not null && centre is not null)
        {
            BowShaft.Transform.LocalRotation = angle * RadToDeg;
            BowShaft.Transform.LocalPosition = centre.LocalPosition + (radiusBowRotate * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f));
        }

        stickMan?.headParent?.LocalRotation = -Math.Clamp(angle, -HeadTiltLimit, HeadTiltLimit) * RadToDeg;
    }

    /// <summary>Points the bow arm from its shoulder at <see cref="armFollow"/>.</summary>
    private void AimBowArm()
    {
        if (stickMan?.armToBowParent is not { } arm || armFollow is null)
        {
            return;
        }

        var d = arm.Position - armFollow.Transform.Position;
        var angle = MathF.Atan2(d.Y, d.X) * RadToDeg;
        SetPoseRotation(arm, IsRight ? angle + 180f : angle);
    }

    private void SetPoseRotation(Transform t, float degrees) => t.Rotation = IsMirrored ? -degrees : degrees;

    /// <summary>The nocked arrow lies along the shaft for both facings.</summary>
    private float ArrowRotationSign()
    {
        var bow = MathF.Sign(Transform.LossyScale.X);
        var fighter = stickMan is null ? 1f : MathF.Sign(stickMan.Transform.LocalScale.X);
        return bow * fighter;
    }

    private Vector3 StringPoint()
    {
        var pull = diffToLineBow.Length();
        var min = MinDrawAnchor?.Transform.Position ?? Vector3.Zero;
        return min + (diffToLineBow * (1f + (StringBehindNock * ArrowScaleX / pull)));
    }

    private void ShowNockedArrows(Vector3 diff)
    {
        if (currentArrow is null)
        {
            return;
        }

        currentArrow.SetActive(true);
        if (isTrippleArrowTogether)
        {
            currentArrow1?.SetActive(true);
            currentArrow2?.SetActive(true);
        }
        else if (isDoubleArrowTogether)
        {
            currentArrow1?.SetActive(true);
        }

        currentArrow.Transform.Position = GetArrowPositionForDraw(diff);
    }

    private void PlayDrawSound()
    {
        if (countKeoCung == 0)
        {
            SoundAndAudioManager.instance?.SetAudioHuman(stickMan?.audioSource, SoundAndAudioManager.instance.keoCung);
        }

        countKeoCung++;
    }

    private Vector3 PointerWorldPoint()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return Vector3.Zero;
        }

        var pointer = Runtime.Input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }
}
