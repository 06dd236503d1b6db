using System.Numerics;
using Quiver.Game.Content.Effects;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content;

/// <summary>
/// The interface pieces a match needs, shared by the game scene and the practice arena: the canvas, the pull
/// line and its two rings, the tutorial hand markers and the gold read-out's coin.
/// </summary>
public static class MatchInterface
{
    public const float MarkerRadius = 0.45f;
    public const float MarkerThickness = 0.09f;
    public const float LineWidth = 0.07f;
    public const float GoldIconRadius = 0.36f;

    private static readonly Color Ink = Color.FromHex("#23232b");
    private static readonly Color Chalk = Color.FromHex("#ffffffd9");
    private static readonly Color LineStart = Color.FromHex("#ffffff99");
    private static readonly Color LineEnd = Color.FromHex("#ffffffe0");
    private static readonly Color Gold = Color.FromHex("#ffc428");
    private static readonly Color GoldRim = Color.FromHex("#c7861a");

    /// <summary>The interface canvas, on its own root object (it places itself over the camera's view).</summary>
    public static Transform BuildCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas.Transform;
    }

    /// <summary>Gives <paramref name="ui"/> both players' pull lines and the hand markers, all hidden until used.</summary>
    public static void BuildPullLines(Scene scene, UIManager ui)
    {
        var parent = ui.Transform;
        (ui.startHintFire1, ui.endHintFire1, ui.lineHintFire1) = PullLine(scene, parent, "1");
        (ui.startHintFire2, ui.endHintFire2, ui.lineHintFire2) = PullLine(scene, parent, "2");

        ui.tay0 = Hand(scene, parent, "Hand Lifted", pressed: false);
        ui.tay1 = Hand(scene, parent, "Hand Pressed", pressed: true);
    }

    /// <summary>
    /// A coin picture at the gold read-out: flying coins home in on it and it sparkles when one arrives. Its
    /// position is set by whoever lays out the read-out.
    /// </summary>
    public static Transform BuildGoldIcon(Scene scene, Transform parent, out ParticleSystem burst)
    {
        var icon = scene.CreateObject("Gold Icon", parent);
        icon.AddComponent<CircleRenderer>(c => (c.Radius, c.Color, c.SortingLayer) = (GoldIconRadius, Gold, SortingLayers.Interface));
        icon.AddComponent<ArcRenderer>(a => (a.Radius, a.Thickness, a.Color, a.SortingLayer, a.SortingOrder) = (GoldIconRadius, 0.08f, GoldRim, SortingLayers.Interface, 1));

        var effect = EffectLibrary.Create(EffectKind.Coins);
        effect.Transform.SetParent(icon.Transform, keepWorld: false);
        burst = effect.GetComponent<ParticleSystem>()!;
        burst.PlayOnEnable = false;
        burst.SortingLayer = SortingLayers.Interface + 1;
        return icon.Transform;
    }

    private static (GameObject Start, GameObject End, LineRenderer Line) PullLine(Scene scene, Transform parent, string player)
    {
        var start = Ring(scene, parent, $"Pull Start {player}", filled: false);
        var end = Ring(scene, parent, $"Pull End {player}", filled: true);

        var lineObject = scene.CreateObject($"Pull Line {player}", parent);
        var line = lineObject.AddComponent<LineRenderer>(l =>
        {
            l.PositionCount = 2;
            (l.StartWidth, l.EndWidth, l.RoundCaps) = (LineWidth, LineWidth, true);
            (l.StartColor, l.EndColor) = (LineStart, LineEnd);
            l.SortingLayer = SortingLayers.Interface;
        });
        lineObject.SetActive(false);
        return (start, end, line);
    }

    private static GameObject Ring(Scene scene, Transform parent, string name, bool filled)
    {
        var ring = scene.CreateObject(name, parent);
        ring.AddComponent<ArcRenderer>(a => (a.Radius, a.Thickness, a.Color, a.SortingLayer, a.SortingOrder) = (MarkerRadius, MarkerThickness, Chalk, SortingLayers.Interface, 1));
        if (filled)
        {
            ring.AddComponent<CircleRenderer>(c => (c.Radius, c.Color, c.SortingLayer) = (MarkerRadius * 0.45f, Chalk, SortingLayers.Interface));
        }

        ring.SetActive(false);
        return ring;
    }

    /// <summary>A fingertip: pressed, a solid dot with a tight ring; lifted, a wider open ring.</summary>
    private static GameObject Hand(Scene scene, Transform parent, string name, bool pressed)
    {
        var hand = scene.CreateObject(name, parent);
        var radius = pressed ? 0.32f : 0.55f;
        hand.AddComponent<ArcRenderer>(a => (a.Radius, a.Thickness, a.Color, a.SortingLayer, a.SortingOrder) = (radius, 0.1f, Ink, SortingLayers.Interface, 2));
        if (pressed)
        {
            hand.AddComponent<CircleRenderer>(c => (c.Radius, c.Color, c.SortingLayer, c.SortingOrder) = (radius, Color.White, SortingLayers.Interface, 1));
        }

        hand.SetActive(false);
        return hand;
    }
}
