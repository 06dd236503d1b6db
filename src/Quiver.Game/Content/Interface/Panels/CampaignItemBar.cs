using System.Globalization;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Art;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.CampaignHudPanel;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The item bar: the heal and the shield button side by side at the bottom, just beside player 1's stand so
/// that neither the archer nor its drag is covered. Each round button carries a green badge with the owned
/// count and, with none owned, a price tag with a coin.
/// </summary>
public static class CampaignItemBar
{
    public const float ButtonSize = 150f;

    /// <summary>The bar's centre from the lower-left corner of the page (the mirrored layout takes the lower-right).</summary>
    public static readonly Vector2 StartPosition = new(640f, 118f);

    private static readonly Vector2 Size = new(370f, 210f);
    private static readonly Color CountGreen = Color.FromHex("#4fbf5a");
    private static readonly Color PricePlate = Color.FromHex("#23232be6");

    public static void Build(Transform hud, UIManager ui)
    {
        var bar = Centered("Items", hud, Vector2.Zero, StartPosition, Size);
        ui.item = bar.GameObject;
        ui.startPosItem = new Vector3(bar.AnchoredPosition, bar.Transform.LocalPosition.Z);

        (ui.healImgModeCampainPanel, ui.healTxtModeCampainPanel, ui.valueHealModeCampain) =
            ItemButton("Heal", bar.Transform, -(ButtonSize / 2f) - 14f, HudArt.HealButton(), ui.PressedHealBtnModeCampain);
        (ui.shieldImgModeCampainPanel, ui.shieldTxtModeCampainPanel, ui.valueShieldModeCampain) =
            ItemButton("Shield", bar.Transform, (ButtonSize / 2f) + 14f, HudArt.ShieldButton(), ui.PressedShieldBtnModeCampain);
    }

    private static (Image Picture, UIText Count, GameObject Price) ItemButton(string name, Transform bar, float x, Sprite sprite, Action pressed)
    {
        var picture = Centered(name, bar, Center, new Vector2(x, 22f), new Vector2(ButtonSize)).GameObject.AddComponent<Image>();
        (picture.Sprite, picture.PreserveAspect) = (sprite, true);
        var button = picture.GameObject.AddComponent<Button>();
        // The HUD fades an unusable button itself; the button's own disabled tint would fade it twice.
        button.DisabledColor = Color.White;
        picture.GameObject.AddComponent<PressScale>();
        button.OnClick.AddListener(pressed);

        var badge = Box("Count", picture.Transform, TopRight, new Vector2(-8f, -8f), new Vector2(58f, 58f), CountGreen, 29f, 4f);
        badge.RectTransform.Pivot = Center;
        var count = Title(badge.Transform, Center, Vector2.Zero, new Vector2(58f, 58f), "", 34f, Color.White, 3f);

        var price = Box("Price", picture.Transform, Bottom, new Vector2(0f, -10f), new Vector2(136f, 50f), PricePlate, 25f, 4f);
        price.RectTransform.Pivot = Center;
        Picture("Coin", price.Transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(38f, 38f), HudArt.Coin());
        var amount = Title(price.Transform, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(80f, 46f), StickMan.ItemPrice.ToString(CultureInfo.InvariantCulture), 32f, Gold, 3f);
        amount.Alignment = TextAnchor.MiddleRight;
        return (picture, count, price.GameObject);
    }
}
