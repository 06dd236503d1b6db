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
/// The settings panel open over a background, with the gold-gift pop-up the social buttons pay through and a
/// button that opens the panel again after it was closed. The language is the system's at a first start.
/// Development scene "settings".
/// </summary>
public static class SettingsShowcaseScene
{
    public const string Name = "settings";

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, ui) = (singletons.Game, singletons.Interface);
        ShowcaseBackdrop.Build(scene, game);
        var sounds = singletons.LoadEffectSounds();
        yield return 0.5f;

        var canvas = ui.canvas!;
        var open = InterfaceKit.Button("Open Settings", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(380f, 110f), "Settings", InterfaceKit.Blue);
        open.OnClick.AddListener(() => ui.settingPanel?.SetActive(true));
        SettingsPanel.Build(scene, canvas, ui).Show();
        GoldGiftPanel.Build(canvas, ui);
        foreach (var progress in sounds.UntilEffectsIn(0.5f, 1f))
        {
            yield return progress;
        }

        yield return 1f;
    }
}
