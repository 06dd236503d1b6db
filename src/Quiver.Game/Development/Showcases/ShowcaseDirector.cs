using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// Runs the fighter showcase: keeps the drawing fighters at full draw, knocks the dead ones down once their
/// joints exist (their coins fly to the corner), freezes one for a moment, and every few seconds lands a head shot on a standing archer for the
/// banner and the numbers.
/// </summary>
public sealed class ShowcaseDirector : Component
{
    /// <summary>Seconds between the head shots on the target.</summary>
    public const float HitEvery = 2.5f;

    public StickMan[] drawing = [];
    public Vector3[] pulls = [];
    public StickMan[] falling = [];
    public StickMan? target;
    public StickMan? shielded;
    public StickMan[] fighters = [];

    /// <summary>Frozen for two seconds from the third on, to show the ice.</summary>
    public StickMan? frozen;

    private float _nextHit = 0.5f;
    private bool _felled;
    private bool _froze;

    protected override void Start()
    {
        foreach (var fighter in fighters)
        {
            fighter.SpawnHealthBar();
        }

        shielded?.GetShieldItem(float.MaxValue, true);
    }

    protected override void Update()
    {
        for (var i = 0; i < drawing.Length; i++)
        {
            if (drawing[i].bow is { } bow && !drawing[i].isDie)
            {
                bow.drawingBow = true;
                bow.ContinueBowDraw(pulls[i], false);
            }
        }

        if (!_felled && Time.Time > 0.2)
        {
            _felled = true;
            foreach (var fighter in falling)
            {
                fighter.GetHit(fighter.hp, nameof(BodyPart_StickMan.Torso), null, null, 0f);
                fighter.ReturnHealthBar();
                fighter.SpawnCoinEffect(3);
            }
        }

        if (!_froze && Time.Time > 3.0)
        {
            _froze = true;
            frozen?.GetIceArrow(2f);
        }

        if (target is { isDie: false } && Time.Time >= _nextHit)
        {
            _nextHit += HitEvery;
            target.GetHit(0.4f, nameof(BodyPart_StickMan.Head), null, null, 180f);
            target.curHp = Math.Max(target.curHp, 1f);
        }
    }
}
