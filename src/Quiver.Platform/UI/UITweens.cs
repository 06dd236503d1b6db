/*
 * Starts tweens that move a widget's position, size, fill, colour or opacity from its present
 * value to a target. Each method hands Tween.To a getter and a setter over one property, with the
 * target value, the duration and the widget itself, and returns the handle it gets back.
 */
using System.Numerics;
using Quiver.Platform.Tweens;

namespace Quiver.Platform.UI;

/// <summary>Tweens of interface values; the widget is the tween's target, so killing its object's tweens stops them.</summary>
public static class UITweens
{
    public static TweenHandle TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, rect);

    /// <summary>
    /// The setter reads the position afresh on each write and replaces X alone, so a tween of Y can
    /// run on the same rect at the same time. TweenAnchorPos writes both axes and would overwrite
    /// either of them.
    /// </summary>
    public static TweenHandle TweenAnchorPosX(this RectTransform rect, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, to, duration, rect);

    public static TweenHandle TweenAnchorPosY(this RectTransform rect, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, to, duration, rect);

    public static TweenHandle TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration, rect);

    public static TweenHandle TweenFill(this Image image, float to, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, to, duration, image);

    public static TweenHandle TweenColor(this Image image, Rendering.Color to, float duration) =>
        Tween.To(() => image.Color, v => image.Color = v, to, duration, image);

    public static TweenHandle TweenAlpha(this Panel panel, float to, float duration) =>
        Tween.To(() => panel.Alpha, v => panel.Alpha = v, to, duration, panel);
}
