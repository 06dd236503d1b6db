using System.Collections;
using System.Globalization;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell.Preview;

/// <summary>
/// The archer figure of the menus: dressed from an outfit's and a bow's animation identifiers, it idles, shoots
/// now and then, walks out and back in when it is a walking figure, and cheers on a level-up.
/// </summary>
public sealed class CharacterPreviewAnim : Component
{
    /// <summary>Seconds in the idle pose before a standing figure shoots.</summary>
    public const float IdleSeconds = 4f;

    /// <summary>Seconds in the idle pose before a walking figure shoots.</summary>
    public const float WalkingIdleSeconds = 2f;

    /// <summary>Seconds from the shot to the next idle (or the walk out).</summary>
    public const float AfterAttackSeconds = 2f;

    /// <summary>Seconds the level-up show holds the idle timer.</summary>
    public const float LevelUpSeconds = 2f;

    /// <summary>How far a walking figure walks out and back in, canvas units, and how long each walk takes.</summary>
    public const float WalkDistance = 400f;

    public const float WalkSeconds = 1f;

    /// <summary>"0" is no outfit and the neutral bow; a reset with it keeps the figure's look.</summary>
    public const string NoLook = "0";

    private const string SkinPrefix = "set";

    public bool isMove;
    public bool isUpgrading;
    public bool isVIP;
    public bool isSetSkinAndSlot;
    public SkeletonGraphic? skeletonGraphic;
    public List<SlotRegionPair> attachments = [];
    public float curTime;
    public bool isRun;
    public float startLocalPosX;
    public Coroutine? co;

    private Action? _walkIn;
    private Action? _startMove;

    /// <summary>The skin an outfit identifier dresses the figure in.</summary>
    public static string SkinFor(string idOutfit)
    {
        if (idOutfit.Contains('_', StringComparison.Ordinal))
        {
            return idOutfit.Contains("santa", StringComparison.Ordinal) ? Costumes.Santa : SkinPrefix + idOutfit;
        }

        // An identifier that is not a number names no costume the figure has, so it shows bare.
        return int.TryParse(idOutfit, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number > 0
            ? SkinPrefix + idOutfit
            : Costumes.Empty;
    }

    /// <summary>The arrow and the bow a bow identifier puts in the figure's hands.</summary>
    public static (string Arrow, string Bow) AttachmentsFor(string idBow)
    {
        if (idBow.Contains('V', StringComparison.Ordinal))
        {
            return ("arrow/VIP", "bowl/VIP");
        }

        if (idBow.Contains("pine", StringComparison.Ordinal))
        {
            return ("arrow/pine_arrow", "bowl/pine_bow");
        }

        if (idBow.Contains("reindeer", StringComparison.Ordinal))
        {
            return ("arrow/reindeer_arrow", "bowl/reindeer_bow");
        }

        return ("arrow/" + idBow, "bowl/bow" + idBow);
    }

    /// <summary>Idle from the start, dressed by the identifiers when <paramref name="isSetSkinAndSlot"/> is set.</summary>
    public void OnStart(string idOutfit, string idBow, bool isSetSkinAndSlot)
    {
        curTime = 0f;
        isRun = true;
        skeletonGraphic?.AnimationState.SetAnimation(0, ArcherRig.Idle01, loop: true);
        if (isSetSkinAndSlot)
        {
            SetSkinAndWeapon(idOutfit, idBow);
        }
    }

    /// <summary>Dresses the figure: the outfit's skin, every slot back to its setup look, then the arrow and the bow.</summary>
    public void SetSkinAndWeapon(string idOutfit, string idBow)
    {
        if (skeletonGraphic is null)
        {
            return;
        }

        var (arrow, bow) = AttachmentsFor(idBow);
        var skeleton = skeletonGraphic.Skeleton;
        skeleton.SetSkin(SkinFor(idOutfit));
        skeleton.SetSlotsToSetupPose();
        if (attachments.Count > 1)
        {
            skeleton.SetAttachment(attachments[0].slot, arrow);
            skeleton.SetAttachment(attachments[1].slot, bow);
        }

        skeletonGraphic.UpdatePose(0f);
    }

    public void OnStartMove()
    {
        curTime = 0f;
        isRun = true;
    }

    /// <summary>The end of a shot, as an animation event would report it: the after-attack wait starts.</summary>
    public void EndAnimAttack() => StartAfterAttack();

    /// <summary>The walk in: back to the start, then in by <see cref="WalkDistance"/>, idling on the way.</summary>
    public void OnCompleteTweenEndAnim()
    {
        StopMoves();
        var t = Transform;
        var p = t.LocalPosition;
        t.LocalPosition = p with { X = startLocalPosX };
        t.TweenLocalMoveX(startLocalPosX + WalkDistance, WalkSeconds).SetEase(Ease.Linear).OnComplete(_startMove ??= OnStartMove);
        skeletonGraphic?.AnimationState.SetAnimation(0, ArcherRig.Idle01, loop: true);
        isRun = false;
    }

    /// <summary>The level-up show: a jump at the figure's place, then idle, with the idle timer held meanwhile.</summary>
    public void OnUpgradeAnim()
    {
        StopMoves();
        isUpgrading = true;
        var t = Transform;
        t.LocalPosition = t.LocalPosition with { X = 0f };
        if (skeletonGraphic is not null)
        {
            var state = skeletonGraphic.AnimationState;
            state.SetAnimation(0, ArcherRig.LevelUp, loop: false);
            state.AddAnimation(0, ArcherRig.Idle01, loop: true, delay: 0f);
        }

        co = StartCoroutine(LevelUp());
    }

    protected override void Awake()
    {
        skeletonGraphic = GetComponent<SkeletonGraphic>();
        startLocalPosX = Transform.LocalPosition.X;
    }

    protected override void OnEnable()
    {
        if (!isMove)
        {
            OnStart(NoLook, NoLook, false);
        }
    }

    protected override void Start()
    {
        if (isVIP)
        {
            SetSkinAndWeapon(OutfitTemplates.AnimationId(OutfitCatalogue.VipOutfit), BowTemplates.AnimationId(BowCatalogue.VipBow));
        }
    }

    protected override void Update()
    {
        if (isUpgrading || !isRun)
        {
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime > (isMove ? WalkingIdleSeconds : IdleSeconds))
        {
            skeletonGraphic?.AnimationState.SetAnimation(0, ArcherRig.Attack, loop: false);
            isRun = false;
            StartAfterAttack();
        }
    }

    private void StartAfterAttack()
    {
        StopCoroutine(co);
        co = StartCoroutine(AfterAttack());
    }

    private IEnumerator AfterAttack()
    {
        yield return Wait.Seconds(AfterAttackSeconds);
        co = null;
        if (isMove)
        {
            Transform.TweenLocalMoveX(Transform.LocalPosition.X + WalkDistance, WalkSeconds).SetEase(Ease.Linear).OnComplete(_walkIn ??= OnCompleteTweenEndAnim);
        }
        else
        {
            OnStart(NoLook, NoLook, false);
        }
    }

    private IEnumerator LevelUp()
    {
        yield return Wait.Seconds(LevelUpSeconds);
        co = null;
        StartAfterAttack();
        curTime = 0f;
        isRun = false;
        isUpgrading = false;
    }

    private void StopMoves()
    {
        TweenSystem.Of(Scene).Kill(Transform);
        StopCoroutine(co);
        co = null;
    }
}
