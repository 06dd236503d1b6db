using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// What a fighter shows when something happens to it, all taken from the object pool: its health bar, the
/// head-shot banner and the damage numbers (interface widgets under the canvas, in canvas units), and the
/// kill coins (in the arena). One template each, shared by every fighter, so the pool reuses them.
/// </summary>
public static class FeedbackTemplates
{
    /// <summary>The bar's size in canvas units; fighters hang it at (0.5, 0.6) scale, about 2.8 × 0.45 world units.</summary>
    public static readonly Vector2 HealthBarSize = new(300f, 40f);

    /// <summary>A damage number is tossed up and away and stops about two units off, then fades: heavy drag, no gravity.</summary>
    public const float DamageGravityScale = 0f;
    public const float DamageDrag = 7f;

    /// <summary>A kill coin's hop: the spawn push (30–59, 50–69) gives it 3–6 units/s.</summary>
    public const float CoinMass = 0.3f;
    public const float CoinGravityScale = 0.5f;
    public const float CoinDrag = 1f;
    public const float CoinRadius = 0.3f;

    private static readonly Color Frame = Color.FromHex("#1b1b22");
    private static readonly Color Lost = Color.FromHex("#c92a2a");
    private static readonly Color Left = Color.FromHex("#51cf66");
    private static readonly Color Banner = Color.FromHex("#ffd43b");
    private static readonly Color BannerEdge = Color.FromHex("#8a0f0f");
    private static readonly Color Gold = Color.FromHex("#ffc233");
    private static readonly Color GoldDark = Color.FromHex("#d9900b");
    private static readonly Color GoldLight = Color.FromHex("#ffe58a");

    public static Template HealthBar { get; } = new("Health Bar", BuildHealthBar);

    public static Template HeadShot { get; } = new("Head Shot", BuildHeadShot);

    public static Template DamageNumber { get; } = new("Damage Number", BuildDamageNumber);

    public static Template Coin { get; } = new("Coin", BuildCoin);

    /// <summary>A red bar in a dark frame; its first child is the green fill that shows the hit points left.</summary>
    private static GameObject BuildHealthBar()
    {
        var bar = new GameObject("Health Bar");
        bar.AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f), Vector2.Zero, HealthBarSize));
        bar.AddComponent<Image>(i =>
        {
            (i.Color, i.BorderColor, i.BorderWidth, i.CornerRadius) = (Lost, Frame, 7f, 16f);
            i.RaycastTarget = false;
        });
        bar.AddComponent<HeathBar>();

        var fill = new GameObject("Fill");
        fill.Transform.SetParent(bar.Transform, keepWorld: false);
        fill.AddComponent<RectTransform>(r => r.Stretch(7f, 7f, 7f, 7f));
        fill.AddComponent<Image>(i =>
        {
            (i.Color, i.CornerRadius, i.FillMethod, i.FillOrigin) = (Left, 9f, FillMethod.Horizontal, FillOrigin.Left);
            i.RaycastTarget = false;
        });
        return bar;
    }

    /// <summary>The head-shot call ("HEADSHOT!") in bold yellow with a dark red outline, designed at full size; it pops up from a dot.</summary>
    private static GameObject BuildHeadShot()
    {
        var banner = new GameObject("Head Shot");
        banner.AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(640f, 130f)));
        var call = banner.AddComponent<UIText>(t =>
        {
            (t.Font, t.FontSize, t.Color, t.Wrap) = (Fonts.Bold, 64f, Banner, false);
            t.Outline = new Outline(6f, BannerEdge);
            t.Shadow = new Shadow(new Vector2(5f, -6f), Color.Black.WithAlpha(0.45f));
        });
        LocalizedText.Tag(call, "headShotCall", upperCase: true);
        banner.AddComponent<AudioSource>();
        banner.AddComponent<HeadShotVoice>();
        banner.AddComponent<TweenUI>(t => (t.isScale, t.timeTweenY) = (true, 0.25f));
        return banner;
    }

    /// <summary>A bold outlined number (the caller sets text and colour) that is tossed up and drifts back down.</summary>
    private static GameObject BuildDamageNumber()
    {
        var number = new GameObject("Damage Number");
        number.AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(280f, 100f)));
        number.AddComponent<UIText>(t =>
        {
            (t.Text, t.Font, t.FontSize, t.Wrap) = ("-0", Fonts.Bold, 60f, false);
            t.Outline = new Outline(5f, Frame.WithAlpha(0.9f));
        });
        number.AddComponent<Rigidbody2D>(b => (b.GravityScale, b.LinearDamping) = (DamageGravityScale, DamageDrag));
        number.AddComponent<TweenUI>(t => (t.isScale, t.timeTweenY) = (true, 0.2f));
        number.AddComponent<PopUpFade>();
        return number;
    }

    /// <summary>A gold coin that hops out of a fallen fighter, then homes in on the gold read-out.</summary>
    private static GameObject BuildCoin()
    {
        var coin = new GameObject("Coin");
        coin.AddComponent<SpriteRenderer>(s => (s.Sprite, s.SortingLayer) = (CoinPicture(), SortingLayers.Effects));
        coin.AddComponent<Rigidbody2D>(b =>
        {
            b.Mass = CoinMass;
            (b.GravityScale, b.LinearDamping) = (CoinGravityScale, CoinDrag);
        });
        coin.AddComponent<CoinEffect>(c => (c.minSpeed, c.maxSpeed) = (18f, 24f));
        return coin;
    }

    private static Sprite CoinPicture()
    {
        var r = CoinRadius;
        return new Sprite("Coin",
        [
            SpriteShape.Circle(Vector2.Zero, r, GoldDark),
            SpriteShape.Circle(new Vector2(-0.02f, 0.02f), r * 0.84f, Gold),
            SpriteShape.Circle(new Vector2(-0.02f, 0.02f), r * 0.6f, GoldDark),
            SpriteShape.Circle(new Vector2(-0.03f, 0.03f), r * 0.5f, Gold),
            SpriteShape.Polygon(GoldLight, new(-r * 0.55f, r * 0.2f), new(-r * 0.2f, r * 0.6f), new(-r * 0.05f, r * 0.5f), new(-r * 0.42f, r * 0.08f)),
        ]);
    }
}
