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
/// The advertising overlay over a home-like page: a reward break starts at once with a notice above it, and
/// the page's buttons (blocked while the break runs) watch again, share and rate. Development scene
/// "reward-break".
/// </summary>
public static class RewardBreakShowcaseScene
{
    public const string Name = "reward-break";

    public static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        var (game, ui) = (singletons.Game, singletons.Interface);
        ShowcaseBackdrop.Build(scene, game);
        yield return 0.5f;

        var canvas = ui.canvas!;
        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(300f, 110f);
        var watch = InterfaceKit.Button("Watch", canvas, bottom, new Vector2(-340f, 120f), size, "Watch", InterfaceKit.Gold);
        var share = InterfaceKit.Button("Share", canvas, bottom, new Vector2(0f, 120f), size, "Share", InterfaceKit.Blue);
        var rate = InterfaceKit.Button("Rate", canvas, bottom, new Vector2(340f, 120f), size, "Rate", InterfaceKit.Green);
        RewardBreakPanel.Build(scene, canvas);
        scene.CreateObject("Reward Break Showcase").AddComponent<RewardBreakShowcase>(s => (s.watch, s.share, s.rate) = (watch, share, rate));
        yield return 1f;
    }
}
