using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The campaign HUD on the 1920 × 1080 page: the score large at the top centre with the level under it and the
/// kill bar ending in the boss's skull below that, the leave button in the top-right corner, the item bar at
/// the bottom and the boss banner across the upper middle. Nothing but the buttons catches a touch, so the
/// bow's drag works everywhere else. Built hidden; <see cref="UIManager.OnStartModeCampain"/> fills it in.
/// </summary>
public static class CampaignHudPanel
{
    public const float ScoreSize = 112f;
    public const float BarWidth = 560f;
    public const float BarHeight = 46f;
    public const float LeaveSize = 116f;

    private static readonly Color Track = Color.FromHex("#2b2b36d0");
    private static readonly Color Kill = Color.FromHex("#ff7a3d");
    private static readonly Color Plate = Color.FromHex("#23232bb0");

    public static GameObject Build(Scene scene, Transform canvas, UIManager ui)
    {
        var root = RectTransform.Create("Campaign HUD", canvas);
        root.Stretch();
        var hud = root.Transform;

        BuildReadouts(hud, ui);
        BuildLeave(hud, ui);
        CampaignItemBar.Build(hud, ui);
        BossBanner.Build(hud, ui);

        ui.modeCampainPanel = root.GameObject;
        root.GameObject.SetActive(false);
        if (root.GameObject.Scene is null)
        {
            scene.Add(root.GameObject);
        }

        return root.GameObject;
    }

    /// <summary>A rectangle at <paramref name="anchor"/> of its parent, placed by its centre (so a press shrinks it in place).</summary>
    internal static RectTransform Centered(string name, Transform parent, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Set(anchor, anchor, Center, centre, size);
        return rect;
    }

    /// <summary>A picture that never takes a touch.</summary>
    internal static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = Node(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (sprite, true, false);
        return image;
    }

    /// <summary>A rounded box that never takes a touch.</summary>
    internal static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float radius, float border)
    {
        var image = Node(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        (image.Color, image.CornerRadius, image.BorderWidth, image.BorderColor, image.RaycastTarget) = (fill, radius, border, Ink, false);
        return image;
    }

    /// <summary>A bold text with an ink outline and a drop shadow.</summary>
    internal static UIText Title(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, float outline)
    {
        var label = Text(parent, anchor, position, size, text, fontSize, color, TextAnchor.MiddleCenter);
        (label.Font, label.Outline, label.Shadow, label.Wrap) = (Fonts.Bold, new Outline(outline, Ink), new Shadow(new Vector2(0f, -outline), Shade), false);
        return label;
    }

    private static void BuildReadouts(Transform hud, UIManager ui)
    {
        ui.scoreTxtModeCampainPanel = Title(hud, Top, new Vector2(0f, -6f), new Vector2(700f, 130f), "0", ScoreSize, Color.White, 7f);

        var plate = Box("Level", hud, Top, new Vector2(0f, -134f), new Vector2(236f, 54f), Plate, 27f, 0f);
        ui.levelTxtModeCampainPanel = Title(plate.Transform, Center, Vector2.Zero, new Vector2(236f, 54f), UIManager.LevelText(1), 36f, Cream, 3f);

        // The holder is the track; the skull sits on its right end, where the boss waits.
        var track = Box("Kill Bar", hud, Top, new Vector2(-24f, -202f), new Vector2(BarWidth, BarHeight), Track, BarHeight / 2f, 5f);
        var fill = Node("Fill", track.Transform, Center, Vector2.Zero, new Vector2(BarWidth - 14f, BarHeight - 14f)).GameObject.AddComponent<Image>();
        (fill.Color, fill.CornerRadius, fill.FillMethod, fill.FillOrigin, fill.FillAmount, fill.RaycastTarget) = (Kill, (BarHeight - 14f) / 2f, FillMethod.Horizontal, FillOrigin.Left, 0f, false);
        Picture("Skull", track.Transform, Right, new Vector2(46f, 0f), new Vector2(92f, 92f), HudArt.Skull());
        ui.progressBarModeCampainPanel = fill;
    }

    private static void BuildLeave(Transform hud, UIManager ui)
    {
        var half = LeaveSize / 2f;
        var face = Centered("Leave", hud, TopRight, new Vector2(-30f - half, -30f - half), new Vector2(LeaveSize)).GameObject.AddComponent<Image>();
        (face.Sprite, face.PreserveAspect) = (HudArt.LeaveButton(), true);
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<PressScale>();
        button.OnClick.AddListener(ui.OnGameBreak);
        ui.m_breakOutGame = face.GameObject;
    }
}
