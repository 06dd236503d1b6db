using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Draws a canvas's tree in hierarchy order: an object's graphics, then its children, later siblings on
/// top. Panels fade what is below them, masks clip it (and the draw list carries the clip to the backend),
/// and a graphic wholly outside the page or its mask is not drawn at all.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly UIPainter _painter = new();
    private Runtime? _runtime;

    public void Paint(Canvas canvas, DrawList list)
    {
        _runtime = canvas.Runtime;
        _painter.Begin(list);
        _painter.Alpha = canvas.Color.A / 255f;
        Walk(canvas.Transform, canvas.WorldRect(), list);
    }

    private void Walk(Transform node, UIRect visible, DrawList list)
    {
        var obj = node.GameObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var outerAlpha = _painter.Alpha;
        RectMask? mask = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Panel panel when panel.IsActiveAndEnabled:
                    _painter.Alpha *= panel.Alpha;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
            }
        }

        if (_painter.Alpha > 0f)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g && g.IsActiveAndEnabled && g.RectTransform.WorldBounds().Overlaps(visible))
                {
                    PaintOne(g);
                }
            }

            if (mask is not null)
            {
                var bounds = mask.RectTransform.WorldBounds();
                visible = visible.Intersect(bounds);
                list.PushClip(bounds.Min, bounds.Max);
            }

            var children = node.ChildrenList;
            for (var i = 0; i < children.Count; i++)
            {
                Walk(children[i], visible, list);
            }

            if (mask is not null)
            {
                list.PopClip();
            }
        }

        _painter.Alpha = outerAlpha;
    }

    private void PaintOne(Graphic graphic)
    {
        try
        {
            graphic.Paint(_painter);
        }
        catch (Exception ex)
        {
            _runtime!.ReportException(graphic, ex);
        }
    }
}
