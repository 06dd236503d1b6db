/*
 * Fills a card with sample lines that exercise several scripts, inline colour tags and wrapping,
 * then adds one outlined, shadowed heading. Build walks the line table from top to bottom, giving
 * each entry its own text box.
 */
using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Gallery;

/// <summary>The texts card at the right edge: the game's three languages, its Chinese literals and colour tags.</summary>
public static class GalleryLanguages
{

    /// <summary>
    /// The wrapping sample has to stay last, because the loop gives only the final entry a taller
    /// box.
    /// </summary>
    private static readonly string[] _lines =
    [
        "English: <color=#4d9de0>Bow store</color>, Level 12",
        "Русский: <color=#4d9de0>Магазин луков</color>",
        "Deutsch: <color=#4d9de0>Bogenladen</color>, Stufe 12",
        "最好: 1500 · 看上个视频开启",
        "<color=#ffc428>+1500</color> gold, <color=red>(3/5)</color> <color=green>-500</color>",
        "Wrapped: a long line breaks at the edge of its box.",
    ];

    public static void Build(Transform canvas)
    {
        var card = Card("Texts card", canvas, TopRight, new Vector2(-40f, -150f), new Vector2(560f, 560f), Cream).Transform;
        Text(card, Top, new Vector2(0f, -16f), new Vector2(520f, 60f), "Texts", 44f, Ink, TextAnchor.MiddleCenter).Font = Fonts.Bold;
        for (var i = 0; i < _lines.Length; i++)
        {
            // Rows are 56 units apart and 50 high. The last, at index 5, starts at -84 - 280 =
            // -364 and with 100 units ends at -464, just above the heading at -476. Another line
            // would run into that heading.
            var height = i == _lines.Length - 1 ? 100f : 50f;
            Text(card, Top, new Vector2(0f, -84f - (56f * i)), new Vector2(500f, height), _lines[i], 32f, Ink, TextAnchor.UpperLeft);
        }

        var shout = Text(card, Top, new Vector2(0f, -476f), new Vector2(500f, 70f), "VICTORY!", 56f, Gold, TextAnchor.MiddleCenter);
        (shout.Font, shout.Outline, shout.Shadow) = (Fonts.Bold, new Outline(4f, Ink), new Shadow(new Vector2(4f, -4f), Shade));
    }
}
