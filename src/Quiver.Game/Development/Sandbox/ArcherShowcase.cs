/*
 * Cycles a skeleton figure through five animations, with a new look at the start of each round.
 * Start subscribes to the animation state's Complete event and plays the first animation; from
 * then on each completion calls PlayNext, which keeps the chain going without an Update. The
 * figure must be assigned before Start, or nothing plays.
 */
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Sandbox;

/// <summary>Plays the archer figure's animations one after another and changes its outfit and bow each round.</summary>
public sealed class ArcherShowcase : Component
{
    private static readonly string[] Animations = [ArcherRig.Idle01, ArcherRig.Idle02, ArcherRig.Attack, ArcherRig.LevelUp, ArcherRig.ShowBow];

    public SkeletonAnimation? figure;

    private int _next;
    private int _round;

    protected override void Start()
    {
        if (figure is null)
        {
            return;
        }

        figure.AnimationState.Complete += OnComplete;
        PlayNext();
    }

    protected override void OnDestroy()
    {
        if (figure is { IsInitialized: true })
        {
            figure.AnimationState.Complete -= OnComplete;
        }
    }

    private void OnComplete(TrackEntry entry) => PlayNext();

    private void PlayNext()
    {
        if (figure is null)
        {
            return;
        }

        // Index 0 opens a round, so clothes change once per five animations and not between them.
        if (_next == 0)
        {
            Dress(_round++);
        }

        // Without looping, the animation's end leads on to the next entry through OnComplete.
        figure.AnimationState.SetAnimation(0, Animations[_next], loop: false);
        _next = (_next + 1) % Animations.Length;
    }

    /// <summary>
    /// Even rounds wear a regular outfit, odd rounds NoLook. Bows advance by 7 per round, wrapped
    /// at the catalogue's size: round 0 takes bow 0 and round 1 bow 7 (if there are more than
    /// seven).
    /// </summary>
    private void Dress(int round)
    {
        var skeleton = figure!.Skeleton;
        var outfit = round % 2 == 0 ? OutfitTemplates.AnimationId(round % OutfitCatalogue.RegularCount) : CharacterPreviewAnim.NoLook;
        var (arrow, bow) = CharacterPreviewAnim.AttachmentsFor(BowTemplates.AnimationId((round * 7) % BowCatalogue.All.Count));
        skeleton.SetSkin(CharacterPreviewAnim.SkinFor(outfit));
        // Resetting the slots also resets their attachments, so arrow and bow are put on after it.
        skeleton.SetSlotsToSetupPose();
        skeleton.SetAttachment(ArcherRig.ArrowSlot, arrow);
        skeleton.SetAttachment(ArcherRig.BowSlot, bow);
    }
}
