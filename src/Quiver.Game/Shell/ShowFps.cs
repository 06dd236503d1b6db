using System.Globalization;
using System.Numerics;
using System.Text;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>
/// The frame-time read-out in the top-left corner: the smoothed frame time in milliseconds and the frame rate
/// it makes. F3 shows and hides it.
/// </summary>
public sealed class ShowFps : Component
{
    /// <summary>Share of each new frame time in the smoothed one.</summary>
    public const float Smoothing = 0.1f;

    /// <summary>The read-out's line is this share of the screen's height, in whole pixels.</summary>
    public const int HeightPercent = 2;

    public const Key ToggleKey = Key.F3;

    public const string ReadOutFormat = "{0:0.0} ms ({1:0.} fps)";

    private static readonly CompositeFormat _readOut = CompositeFormat.Parse(ReadOutFormat);

    /// <summary>Smoothed frame time, seconds.</summary>
    public float deltaTime;

    /// <summary>The text that shows the read-out; shown and hidden with F3.</summary>
    public UIText? text;

    public Canvas? canvas;

    /// <summary>The read-out for a smoothed frame time of <paramref name="seconds"/>.</summary>
    public static string Format(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, _readOut, seconds * 1000f, 1f / seconds);

    /// <summary>The line's height in pixels on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static int LineHeight(int screenHeight) => screenHeight * HeightPercent / 100;

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        if (text is null)
        {
            return;
        }

        if (Runtime.Input.GetKeyDown(ToggleKey))
        {
            text.GameObject.SetActive(!text.GameObject.ActiveSelf);
        }
    }

    protected override void LateUpdate()
    {
        if (text is not { GameObject.ActiveInHierarchy: true } || deltaTime <= 0f)
        {
            return;
        }

        Place(text);

        // The text is only replaced when the shown figures change, and the read-out is off unless asked for.
        Span<char> buffer = stackalloc char[48];
        if (buffer.TryWrite(CultureInfo.InvariantCulture, _readOut, out var written, deltaTime * 1000f, 1f / deltaTime)
            && !buffer[..written].SequenceEqual(text.Text))
        {
            text.Text = new string(buffer[..written]);
        }
    }

    /// <summary>A box as wide as the screen and one line high, from the top-left corner, the font as tall as the line.</summary>
    private void Place(UIText label)
    {
        var screen = Runtime.Screen;
        var unitsPerPixel = canvas is { } c && screen.Height > 0 ? c.Size.Y / screen.Height : 1f;
        var line = LineHeight(screen.Height) * unitsPerPixel;
        var size = new Vector2(screen.Width * unitsPerPixel, line);
        var rect = label.RectTransform;
        if (rect.SizeDelta != size)
        {
            rect.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, size);
        }

        label.FontSize = line;
    }
}
