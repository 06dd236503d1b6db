using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Interface;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// The rate panel, the starter and Christmas packs and the new-weapon panel over the home background, each in
/// turn until a button at the bottom opens one; the frame-time read-out is on. Development scene "packs".
/// </summary>
public static class PacksShowcaseScene
{
    public const string Name = "packs";

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, ui) = (singletons.Game, singletons.Interface);
        ShowcaseBackdrop.Build(scene, game);
        yield return 0.4f;

        var canvas = ui.canvas!;
        var panels = new[]
        {
            RatePanel.Build(canvas, ui),
            StarterPackPanel.Build(canvas, ui),
            NoelPackPanel.Build(canvas, ui),
            NewWeaponPanel.Build(canvas, ui),
        };
        GoldGiftPanel.Build(canvas, ui);
        yield return 0.8f;

        var left = new Vector2(0f, 0.5f);
        var size = new Vector2(250f, 90f);
        string[] captions = ["Rate", "Starter", "Christmas", "New bow"];
        var buttons = new Platform.UI.Button[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            buttons[i] = InterfaceKit.Button(captions[i], canvas, left, new Vector2(20f, (1.5f - i) * 120f), size, captions[i], InterfaceKit.Blue);
        }

        RewardBreakPanel.Build(scene, canvas);
        FpsReadoutPanel.Build(scene, shown: true);
        scene.CreateObject("Packs Showcase").AddComponent<PacksShowcase>(s => (s.panels, s.buttons) = (panels, buttons));
        yield return 1f;
    }
}
