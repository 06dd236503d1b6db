/*
 * Builds the backdrop of the gallery in a single pass: camera, day sky, a red circle that drifts
 * from side to side, and a widget bar tied to that circle. The circle lives in the scene while the
 * bar hangs under the given canvas, so the walker has to exist before the bar's follower can be
 * pointed at its transform.
 */
using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Gallery;

/// <summary>The world behind the interface: the day sky, and a walker whose health bar, a widget, rides above it.</summary>
public static class GalleryWorld
{
    public static void Build(Scene scene, Transform canvas)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.StaticLayersBelow = SortingLayers.Arena);
        var day = BackgroundTheme.All[0];
        scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer) = (BackgroundArt.Background(day), SortingLayers.Background));

        var walker = scene.CreateObject("Walker");
        walker.Transform.Position = new Vector3(-4f, -1.2f, 0f);
        walker.AddComponent<CircleRenderer>(c => (c.Radius, c.Color, c.SortingLayer) = (0.9f, Red, SortingLayers.Arena));
        // Starts at x = -4 and eases to x = 4 in three seconds, then back, without end, so the
        // follower constantly has a moving target.
        walker.Transform.TweenMoveX(4f, 3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var bar = Node("Health bar", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(180f, 26f));
        var track = bar.GameObject.AddComponent<Image>();
        (track.Color, track.CornerRadius, track.BorderWidth, track.BorderColor, track.RaycastTarget) = (Ink, 8f, 3f, Ink, false);
        // Centred in the 180 by 26 track, the 170 by 16 fill leaves a 5 unit rim of ink on each
        // side.
        var fill = Node("Fill", bar.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(170f, 16f)).GameObject.AddComponent<Image>();
        (fill.Color, fill.CornerRadius, fill.FillMethod, fill.FillAmount, fill.RaycastTarget) = (Green, 6f, FillMethod.Horizontal, 0.7f, false);
        bar.GameObject.AddComponent<FollowWorldObject>(f => (f.Target, f.Offset) = (walker.Transform, new Vector2(0f, 1.5f)));
    }
}
