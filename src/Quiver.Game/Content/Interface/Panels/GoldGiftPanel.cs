using System.Numerics;
using Quiver.Game.Content.Effects;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The gold-gift pop-up: a glowing coin and "+N" that burst in over everything, then pay and go.</summary>
public static class GoldGiftPanel
{
    public static void Build(Transform canvas, UIManager ui)
    {
        var page = RectTransform.Create("Gold Gift", canvas);
        page.Stretch();
        // It only shows: taps go through to the panel underneath.
        page.GameObject.AddComponent<Panel>(p => p.BlocksRaycasts = false);

        var shade = page.GameObject.AddComponent<Image>();
        (shade.Color, shade.RaycastTarget) = (Color.FromHex("#00000070"), false);
        var card = Node("Gift", page.Transform, new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(520f, 520f));
        // A soft glow: rings of gold, fainter outwards.
        foreach (var (size, alpha) in (ReadOnlySpan<(float, float)>)[(560f, 0.14f), (440f, 0.22f), (330f, 0.34f)])
        {
            var ring = Node("Glow", card.Transform, new Vector2(0.5f), new Vector2(0f, 50f), new Vector2(size)).GameObject.AddComponent<Image>();
            (ring.Color, ring.CornerRadius, ring.RaycastTarget) = (Gold.WithAlpha(alpha), size / 2f, false);
        }

        ResultPanelKit.Icon(card.Transform, InterfaceIcons.Coin, 260f, Color.White).RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        var amount = Text(card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(600f, 150f), "+0", 130f, Gold, TextAnchor.MiddleCenter);
        (amount.Font, amount.Outline, amount.Shadow) = (Fonts.Bold, new Outline(7f, Ink), new Shadow(new Vector2(0f, -8f), Color.FromHex("#00000066")));

        var effect = EffectLibrary.Create(EffectKind.Coins);
        effect.Transform.SetParent(card.Transform, keepWorld: false);
        var burst = effect.GetComponent<ParticleSystem>()!;
        // Above the canvas, so the coins burst over the dimmed panel the gift shows on.
        (burst.PlayOnEnable, burst.SortingLayer) = (false, Canvas.SortingLayerBase + 10);

        page.GameObject.AddComponent<EndAnimation>(e => (e.goldAddCoin, e.card) = (amount, card.Transform));
        (ui.EffectGoldGiftPanel, ui.goldAddEffectGoldGift, ui.effectGoldGoldGift) = (page.GameObject, amount, burst);
        page.GameObject.SetActive(false);
    }
}
