using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The frame-time read-out on a canvas of its own over every other; hidden until F3.</summary>
public static class FpsReadoutPanel
{
    /// <summary>Over the advertising overlay too: the read-out measures whatever is on screen.</summary>
    public const int SortOrder = RewardBreakPanel.OverlaySortOrder + 1;

    public static ShowFps Build(Scene scene, bool shown = false)
    {
        var canvas = scene.CreateObject("Frame Time Canvas").AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var rect = RectTransform.Create("Frame Time", canvas.Transform);
        var text = rect.GameObject.AddComponent<UIText>(t =>
        {
            (t.Color, t.Alignment, t.Font, t.Wrap) = (Color.Yellow, TextAnchor.UpperLeft, Fonts.Bold, false);
            t.Outline = new Outline(2f, InterfaceKit.Ink);
        });
        rect.GameObject.SetActive(shown);
        return canvas.GameObject.AddComponent<ShowFps>(f => (f.text, f.canvas) = (text, canvas));
    }
}
