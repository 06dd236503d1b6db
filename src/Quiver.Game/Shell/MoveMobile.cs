using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>
/// Keeps a canvas on the wide-screen rule: the reference height spans a screen wider than 16:9, the width any
/// other. It measures the screen when created and again whenever the window changes size.
/// </summary>
public sealed class MoveMobile : Component
{
    public float start_x;
    public float start_y;
    public RectTransform? rt;
    public Canvas? canvasScaler;

    /// <summary>1 while the height is matched, 0 while the width is.</summary>
    public float scaler;

    public int width;
    public int height;

    protected override void Awake()
    {
        rt ??= GetComponent<RectTransform>();
        canvasScaler ??= GetComponent<Canvas>();
        if (rt is not null)
        {
            (start_x, start_y) = (rt.AnchoredPosition.X, rt.AnchoredPosition.Y);
        }

        Measure();
    }

    protected override void OnEnable() => Runtime.Screen.Resized += Measure;

    protected override void OnDisable() => Runtime.Screen.Resized -= Measure;

    private void Measure()
    {
        (width, height) = (Runtime.Screen.Width, Runtime.Screen.Height);
        var matchHeight = Canvas.WideScreenMatchesHeight(width, height);
        scaler = matchHeight ? 1f : 0f;
        canvasScaler?.Match = matchHeight ? CanvasMatch.Height : CanvasMatch.Width;
    }
}
