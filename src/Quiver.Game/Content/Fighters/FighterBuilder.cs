using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// Builds a fighter: the controller, its voice and its sway on the root; child 0 the body at the hip with the
/// twelve body parts and their pose pivots; child 1 the stand; the shield, freeze and heal looks on the body.
/// </summary>
internal static class FighterBuilder
{
    /// <summary>Gentle breathing: the torso sinks 0.2 in about 1.3 s while the bow dips about 4°.</summary>
    public const float SwaySpeed = 0.15f;
    public const float SwayAngleSpeed = 0.05f;

    private static int _lastGroup;

    public static GameObject Build<T>(FighterBlueprint blueprint, Action<T>? configure)
        where T : StickMan, new()
    {
        var root = new GameObject(blueprint.Name) { Tag = blueprint.Tag };
        root.Transform.LocalPosition = new Vector3(blueprint.Position, 0f);
        root.Transform.LocalScale = new Vector3(blueprint.FacesLeft ? -1f : 1f, 1f, 1f);

        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, keepWorld: false);
        var stand = FighterArt.Stand(blueprint.Style.Stand);
        stand.Transform.SetParent(root.Transform, keepWorld: false);
        stand.Transform.LocalPosition = new Vector3(0f, FighterGeometry.FeetBottom, 0f);

        // Each fighter its own group: its parts never collide with each other, but do with other fighters'.
        var parts = new FighterParts(body.Transform, blueprint.Style, blueprint.Tag, NextGroup());
        var effects = FighterEffects.Build(body.Transform, parts.Torso.Transform, parts.Group);

        var audio = root.AddComponent<AudioSource>();
        var animation = root.AddComponent<StickManAnimation>(a =>
        {
            a.torso = parts.Torso.Transform;
            a.R_LegUpper = parts[BodyPart_StickMan.R_LegUpper].Transform;
            a.R_LegLower = parts[BodyPart_StickMan.R_LegLower].Transform;
            a.L_LegUpper = parts[BodyPart_StickMan.L_LegUpper].Transform;
            a.L_LegLower = parts[BodyPart_StickMan.L_LegLower].Transform;
            a.speed = SwaySpeed;
            a.speedAngle = SwayAngleSpeed;
        });

        var fighter = root.AddComponent<T>(f =>
        {
            f.isBoss = blueprint.IsBoss;
            f.dirFire = blueprint.FacesLeft ? DirectionFire.Left : DirectionFire.Right;
            f.bodyPart = parts.Bodies;
            f.audioSource = audio;
            f.stickManAnimation = animation;
            f.headParent = parts.HeadParent;
            f.armToBowParent = parts.ArmToBowParent;
            f.armToBowUpperParent = parts.ArmToBowUpperParent;
            f.armToBowLowerParent = parts.ArmToBowLowerParent;
            f.armToLineBowLowerParent = parts.ArmToLineBowLowerParent;
            f.armToLineBowUpperParent = parts.ArmToLineBowUpperParent;
            f.bowParent = parts.BowParent;
            f.minXAndMinY = blueprint.AreaMin;
            f.maxXAndMaxY = blueprint.AreaMax;
            f.speed = blueprint.PatrolSpeed;
            f.hp = blueprint.Hp;
            f.curHp = blueprint.Hp;
            f.effectShield = effects.Shield;
            f.effectFreeze = effects.Freeze;
            f.effectHeal = effects.Heal;
            f.effectSmallFireParent = effects.SmallFireParent;
            f.effectDeadFireParent = effects.DeadFireParent;
            f.healthBarTemplate = FeedbackTemplates.HealthBar;
            f.headShotTemplate = FeedbackTemplates.HeadShot;
            f.damageGotTxtTemplate = FeedbackTemplates.DamageNumber;
            f.coinTemplate = FeedbackTemplates.Coin;
            configure?.Invoke(f);
        });

        parts.PointAt(fighter);
        effects.ShieldCollider.stickMan = fighter;
        root.AddComponent<RagdollSleeper>();
        return root;
    }

    /// <summary>A fresh negative group per fighter built (wrapping long before it could meet a live one again).</summary>
    private static short NextGroup()
    {
        var n = Interlocked.Increment(ref _lastGroup);
        return (short)-(1 + (n % short.MaxValue));
    }
}
