using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    private static readonly Vector3 Up = new(0f, 1f, 0f);
    private static readonly Vector3 Down = new(0f, -1f, 0f);

    protected override void Awake()
    {
        curHp = hp;
        if (armToLineBowUpperParent is not null && armToLineBowLowerParent is not null)
        {
            r0 = Vector3.Distance(armToLineBowUpperParent.Position, armToLineBowLowerParent.Position);
        }

        stickManAnimation = GetComponent<StickManAnimation>();
    }

    protected override void Start()
    {
        dirMove = Up;
        canFire = true;
    }

    /// <summary>
    /// Destroys the body, handing the arrows stuck in it (and one still nocked) back to the pool first: the
    /// body would otherwise take them with it and leave the pool to build new ones after every kill.
    /// </summary>
    public void RemoveBody()
    {
        var arrows = new List<Arrow>();
        GameObject.GetComponentsInChildren(arrows, includeInactive: true);
        foreach (var arrow in arrows)
        {
            Scene.Pool.Despawn(arrow.GameObject);
        }

        Scene.Destroy(GameObject);
    }

    /// <summary>The fighter's per-frame step (patrol, then the string redrawn); each controller calls it from its own update.</summary>
    protected void UpdateFighter()
    {
        if (isMove && !isDie && !isJump)
        {
            Move(Time.DeltaTime * speed);
            bow?.RenderBowString();
        }
    }

    /// <summary>Moves the body root along the patrol, turning at the area's lowest and highest y.</summary>
    public void Move(float step)
    {
        var body = BodyRoot;
        var y = body.Position.Y;
        if (y <= minXAndMinY.Y)
        {
            dirMove = Up;
        }
        else if (y >= maxXAndMaxY.Y)
        {
            dirMove = Down;
        }

        body.Position += dirMove * step;
    }

    /// <summary>Whether the fighter stands on player 1's half: left of the middle when player 1 is on the left, right of it otherwise.</summary>
    public bool IsOnPlayer1Side()
    {
        var x = Transform.Position.X;
        var control = GameController.instance?.control ?? 0;
        return (x < 0f && control == 0) || (x > 0f && control == 1);
    }

    /// <summary>Whether the fighter stands on player 2's half (the other one); a fighter exactly in the middle is on neither.</summary>
    public bool IsOnPlayer2Side()
    {
        var x = Transform.Position.X;
        var control = GameController.instance?.control ?? 0;
        return (x < 0f && control == 1) || (x > 0f && control == 0);
    }

    /// <summary>Plays a clip on the fighter's own source (gated by the sound setting when the fighter was placed).</summary>
    protected void PlaySound(AudioClip? clip)
    {
        var source = audioSource ?? GetComponent<AudioSource>();
        SoundAndAudioManager.instance?.SetAudioHuman(source, clip);
    }
}
