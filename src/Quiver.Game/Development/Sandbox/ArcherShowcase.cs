using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Sandbox;

/// <summary>Plays the archer figure's animations one after another and changes its outfit and bow each round.</summary>
public sealed class ArcherShowcase : Component
{
    private static readonly string[] Animations = ["idle01", "idle02", "attack", "update", "BOW"];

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

        if (_next == 0)
        {
            Dress(_round++);
        }

        figure.AnimationState.SetAnimation(0, Animations[_next], loop: false);
        _next = (_next + 1) % Animations.Length;
    }

    private void Dress(int round)
    {
        var skeleton = figure!.Skeleton;
        var outfit = round % OutfitCatalogue.RegularCount;
        var bow = (round * 7) % BowCatalogue.All.Count;
        var bowId = BowTemplates.AnimationId(bow);
        skeleton.SetSkin(round % 2 == 0 ? $"set{outfit + 1}" : "empty");
        skeleton.SetSlotsToSetupPose();
        skeleton.SetAttachment(ArcherRig.ArrowSlot, ArrowName(bowId));
        skeleton.SetAttachment(ArcherRig.BowSlot, BowName(bowId));
    }

    private static string ArrowName(string id) => id switch
    {
        "V" => "arrow/VIP",
        "pine" => "arrow/pine_arrow",
        "reindeer" => "arrow/reindeer_arrow",
        _ => $"arrow/{id}",
    };

    private static string BowName(string id) => id switch
    {
        "V" => "bowl/VIP",
        "pine" => "bowl/pine_bow",
        "reindeer" => "bowl/reindeer_bow",
        _ => $"bowl/bow{id}",
    };
}
