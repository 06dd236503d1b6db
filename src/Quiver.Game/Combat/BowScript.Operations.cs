/*
 * Gives the bow's draw, aim and string operations bodies that do nothing, so a call leaves the
 * bow's state as it was; GetArrowPositionForDraw alone returns a value, its own argument.
 */
using System.Numerics;

namespace Quiver.Game.Combat;

// Placeholder bodies: the bow's behaviour is being written; the signatures are what other code calls.
public sealed partial class BowScript
{
    public void OnStart() { }
    public void OnStart(float damage) { }
    /// <summary>
    /// ResetAfterShot passes false for a living player, after clearing the three arrow fields.
    /// </summary>
    public void BeginBowDraw(bool isDrawlingBow) { }
    public void SetBeginFire(bool isDrawlingBow, bool addItem) { }
    /// <summary>
    /// Player input passes the current world point minus startPos, and only while drawingBow is
    /// set.
    /// </summary>
    public void ContinueBowDraw(Vector3 diff, bool isAuto) { }
    public void EnemyContinueBowDraw(Vector3 diff, bool isAuto, float force) { }
    public void FireArrow(Vector3 diff, bool isAuto) { }
    public void OnStickManIdle(float angle) { }
    public void CaculateArmToLineBow() { }
    public void RenderBowString() { }
    public Vector3 GetArrowPositionForDraw(Vector3 diff) => diff;
    public void CaculateAngleAndForceToTarget(bool isShot) { }
    public void OnEndGame() { }
    public void ReleaseBow() { }
    public void CaculateHintFire(Vector3 diff, float angle) { }
    /// <summary>
    /// Called after a launch and again when a dead player's removal begins, so it must tolerate
    /// repeats.
    /// </summary>
    public void ClearHintFire() { }
    public void AddItemToArrow(bool isDrawlingBow) { }
}
