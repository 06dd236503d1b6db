using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tweens;

public static class RendererTweens
{
    /// <summary>Tweens the renderer's tint, channel by channel; the renderer is the tween's target.</summary>
    public static TweenHandle TweenColor(this Renderer renderer, Color to, float duration) =>
        new(Tween.Of(renderer).Take(TweenKind.RendererColor, renderer, TweenValues.FromColor(to), duration));
}
