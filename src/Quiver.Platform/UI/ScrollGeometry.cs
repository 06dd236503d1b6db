using System.Numerics;

namespace Quiver.Platform.UI;

/// <summary>The measuring and the motion a scroll view is made of: its bounds, its resistance past the ends, its spring.</summary>
internal static class ScrollGeometry
{
    public static float Fraction(float done, float range) => range > 0f ? done / range : 0f;

    /// <summary>How far a pull beyond an end shows: less and less of it, never more than the view's size.</summary>
    public static float Resist(float offset, float viewSize) =>
        viewSize <= 0f || offset == 0f ? 0f : offset - (MathF.Sign(offset) * (1f - (1f / ((MathF.Abs(offset) * 0.55f / viewSize) + 1f))) * viewSize);

    /// <summary>
    /// The content's and the viewport's rectangles, both measured from the content's anchor reference, so
    /// that with whole-number layouts the ends come out exact and a spring comes to rest on them.
    /// </summary>
    public static (UIRect View, UIRect Content) Bounds(RectTransform content, RectTransform viewport)
    {
        var view = viewport.Rect;
        var t = content.Transform;
        if (t.Parent == viewport.Transform && t.LocalRotation == 0f)
        {
            var reference = content.AnchorReference();
            var at = content.AnchoredPosition;
            var scale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
            var a = at + (content.Rect.Min * scale);
            var b = at + (content.Rect.Max * scale);
            return (new UIRect(view.Min - reference, view.Max - reference), new UIRect(Vector2.Min(a, b), Vector2.Max(a, b)));
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        Matrix3x2.Invert(viewport.Transform.WorldMatrix, out var toView);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (view, new UIRect(min, max));
    }

    /// <summary>A critically damped spring's step towards <paramref name="target"/>.</summary>
    public static float SpringTowards(float current, float target, ref float velocity, float time, float dt)
    {
        var omega = 2f / MathF.Max(time, 1e-4f);
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        return target + ((change + temp) * decay);
    }
}
