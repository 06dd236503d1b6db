/*
 * Draws the bar as two or three overlapping quads, back to front. They share one sorting key, so
 * the order of the calls decides what covers what. Each corner is worked out in the object's own
 * units and then transformed, so the bar follows the object.
 */
using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A horizontal bar that fills from the left: a frame, a track and the fill, centred on the object.
/// </summary>
public sealed class FillBarRenderer : Renderer
{
    private float _fillAmount;

    public Vector2 Size { get; set; } = new(10f, 0.5f);

    /// <summary>Filled fraction, kept within [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public float Border { get; set; } = 0.08f;

    public Color FrameColor { get; set; } = new(20, 24, 32);

    public Color TrackColor { get; set; } = new(60, 66, 80);

    public Color FillColor { get; set; } = new(255, 196, 40);

    public override void Draw(DrawList list)
    {
        var half = Size * 0.5f;
        // The frame is a full rectangle, larger by Border on each side; the track covers its
        // middle.
        Rect(list, -half.X - Border, -half.Y - Border, half.X + Border, half.Y + Border, FrameColor);
        Rect(list, -half.X, -half.Y, half.X, half.Y, TrackColor);
        if (_fillAmount > 0f)
        {
            // A width of 10 at 0.25 fills from -5 to -2.5.
            Rect(list, -half.X, -half.Y, -half.X + (Size.X * _fillAmount), half.Y, FillColor);
        }
    }

    private void Rect(DrawList list, float left, float bottom, float right, float top, Color color)
    {
        var t = Transform;
        // The product includes alpha, so a translucent Color fades every part.
        var c = color.Multiply(Color);
        list.AddQuad(
            t.TransformPoint(new Vector2(left, top)),
            t.TransformPoint(new Vector2(right, top)),
            t.TransformPoint(new Vector2(right, bottom)),
            t.TransformPoint(new Vector2(left, bottom)),
            c);
    }
}
