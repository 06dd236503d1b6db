using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    private readonly List<Rigidbody2D> _armBodies = [];

    /// <summary>Drops the held bow and its unfired arrows.</summary>
    public void ReleaseBow() => bow?.ReleaseBow();

    /// <summary>Turns the body into a limp ragdoll: thawed, every part free, pose reset, the arms in play.</summary>
    public void Active()
    {
        if (isFreeze)
        {
            isFreeze = false;
            effectFreeze?.SetActive(false);
        }

        foreach (var part in bodyPart)
        {
            if (part is not null)
            {
                part.Constraints = RigidbodyConstraints2D.None;
            }
        }

        stickManAnimation?.OnShooting();

        // The drawing arm goes straight: its forearm takes the upper arm's turn.
        if (armToLineBowUpperParent is not null && armToLineBowLowerParent is not null)
        {
            armToLineBowUpperParent.LocalRotation = armToLineBowLowerParent.LocalRotation;
        }

        Simulate(armToBowUpperParent);
        Simulate(armToBowLowerParent);
        Simulate(armToLineBowUpperParent);
        Simulate(armToLineBowLowerParent);
    }

    private void Simulate(Transform? arm)
    {
        if (arm is null)
        {
            return;
        }

        _armBodies.Clear();
        arm.GameObject.GetComponentsInChildren(_armBodies, includeInactive: true);
        foreach (var body in _armBodies)
        {
            body.Simulated = true;
        }
    }
}
