using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Animation;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.CampaignHudPanel;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The boss banner across the upper middle: a shaded band sweeps open across the screen, a red ribbon with
/// "BOSS" and the boss's name slams in from large with a little overshoot, then the title throbs until the
/// boss has landed. Its own source plays the boss sting.
/// </summary>
public static class BossBanner
{
    public const string ArriveState = "Arrive";
    public const string HoldState = "Hold";

    /// <summary>Seconds the arrival takes; the hold then loops until the banner goes.</summary>
    public const float ArriveSeconds = 0.42f;

    public const float HoldSeconds = 0.8f;

    private const string BandPath = "Banner/Band";
    private const string RibbonPath = "Banner/Ribbon";
    private const string TitlePath = "Banner/Ribbon/Title";

    private static readonly Vector2 RibbonSize = new(1160f, 220f);
    private static readonly Color Band = Color.FromHex("#14101a8c");

    public static void Build(Transform hud, UIManager ui)
    {
        var holder = RectTransform.Create("Boss Banner", hud);
        holder.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Center, new Vector2(0f, 170f), new Vector2(0f, 300f));
        holder.GameObject.AddComponent<AudioSource>();

        // The banner itself is the holder's first child: the HUD hides it when the boss lands.
        var banner = RectTransform.Create("Banner", holder.Transform);
        banner.Stretch();

        var band = RectTransform.Create("Band", banner.Transform);
        band.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Center, Vector2.Zero, new Vector2(0f, 280f));
        var shade = band.GameObject.AddComponent<Image>();
        (shade.Color, shade.RaycastTarget) = (Band, false);

        var ribbon = Centered("Ribbon", banner.Transform, Center, Vector2.Zero, RibbonSize).GameObject.AddComponent<Image>();
        (ribbon.Sprite, ribbon.RaycastTarget) = (HudArt.Ribbon(), false);
        var title = Title(ribbon.Transform, Center, new Vector2(0f, 30f), new Vector2(700f, 150f), "", 108f, Gold, 7f);
        title.GameObject.Name = "Title";
        LocalizedText.Tag(title, "boss", upperCase: true);
        Picture("Skull Left", ribbon.Transform, Center, new Vector2(-310f, 30f), new Vector2(96f, 96f), HudArt.Skull());
        Picture("Skull Right", ribbon.Transform, Center, new Vector2(310f, 30f), new Vector2(96f, 96f), HudArt.Skull());
        ui.nameBoss = Title(ribbon.Transform, Center, new Vector2(0f, -52f), new Vector2(900f, 64f), "", 50f, Color.White, 4f);

        holder.GameObject.AddComponent<Animator>(a => a.Controller = Controller());
        ui.animBoss = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    /// <summary>The arrival (band sweeps open, ribbon slams in) and the hold (the title throbs), played on the holder.</summary>
    private static AnimatorController Controller()
    {
        var arrive = new AnimationClip(ArriveState, ArriveSeconds);
        arrive.AddScale(BandPath, (0f, new Vector2(0f, 1f)), (0.18f, Vector2.One));
        arrive.AddScale(RibbonPath, (0f, new Vector2(2.6f)), (0.05f, new Vector2(2.6f)), (0.2f, new Vector2(0.88f)), (0.3f, new Vector2(1.07f)), (0.36f, new Vector2(0.98f)), (ArriveSeconds, Vector2.One));
        arrive.AddRotation(RibbonPath, (0f, -8f), (0.2f, 2f), (0.3f, -1f), (ArriveSeconds, 0f));
        arrive.AddScale(TitlePath, (0f, Vector2.One));

        var hold = new AnimationClip(HoldState, HoldSeconds, loop: true);
        hold.AddScale(BandPath, (0f, Vector2.One));
        hold.AddScale(RibbonPath, (0f, Vector2.One));
        hold.AddRotation(RibbonPath, (0f, 0f));
        hold.AddScale(TitlePath, (0f, Vector2.One), (HoldSeconds / 2f, new Vector2(1.1f)), (HoldSeconds, Vector2.One));

        return new AnimatorController()
            .AddState(ArriveState, arrive)
            .AddState(HoldState, hold)
            .AddTransitionOnEnd(ArriveState, HoldState);
    }
}
