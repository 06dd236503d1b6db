/*
 * Sets up the roller panel on the interface canvas over a backdrop and ground, then leaves the
 * running to LuckyRollerLoop, which closes and reopens the panel. The panel and two text fields
 * are also registered with the UI manager, so what is written to those fields can be read while
 * the roller runs.
 */
using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// The lucky roller over the arena's background, spinning, stopping, paying and opening again by itself, with
/// the two win-panel texts it writes shown in a corner. Development scene "lucky-roller".
/// </summary>
public static class LuckyRollerShowcaseScene
{
    public const string Name = "lucky-roller";

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, ui) = (singletons.Game, singletons.Interface);
        ShowcaseBackdrop.Build(scene, game);
        SceneSingletons.BuildGround(scene);
        yield return 0.5f;

        var roller = LuckyRollerPanel.Build(scene, ui.canvas!);
        ui.EndWinGameRoulettePanel = roller.TheLuckyRollerPanel;

        // Anchored to the canvas's top-left corner and moved 24 units inwards on both axes.
        var strip = Card("Win Texts", ui.canvas!, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(560f, 76f), Cream, 20f).Transform;
        Text(strip, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(200f, 60f), "Win panel:", 32f, Ink, TextAnchor.MiddleLeft).Font = Fonts.Bold;
        // The dash holds the place until a result replaces it.
        ui.nameNextBossEndWinGameModeCampain = Text(strip, new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(150f, 60f), "-", 32f, Ink, TextAnchor.MiddleLeft);
        ui.EndWinreward = Text(strip, new Vector2(0f, 0.5f), new Vector2(370f, 0f), new Vector2(170f, 60f), "-", 32f, Green, TextAnchor.MiddleLeft);

        scene.CreateObject("Roller Loop").AddComponent<LuckyRollerLoop>(l => l.roller = roller);
        // Opens the roller at once; left closed, it would wait for the loop to count ClosedSeconds
        // first.
        roller.TheLuckyRollerPanel!.SetActive(true);
        yield return 1f;
    }
}
