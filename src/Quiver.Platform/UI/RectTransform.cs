using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// The layout of a widget inside its parent's rectangle: anchors (fractions of the parent rectangle),
/// a pivot (a fraction of its own), the pivot's offset from the anchors and the size beyond the anchors'
/// span. It writes the object's local position, so world positions and children follow.
/// </summary>
/// <remarks>
/// Units are the canvas's (a 1920 × 1080 reference page). Setting a value lays the widget out at once,
/// and its descendants too when its size can change. When something else moves the object's transform
/// (a position tween, an animator, a world position for a health bar, a re-parent that keeps the world
/// position), the anchored position follows the transform the next time it is read or laid out.
/// Scale and rotation stay the transform's own.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private UIRect _rect;
    private Vector2 _written;
    private bool _hasWritten;
    private bool _laidOut;
    private Transform? _parentTransform;
    private RectTransform? _parentRect;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Relayout();
        }
    }

    /// <summary>The point of the widget's own rectangle that its position names; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Relayout();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point (the anchors' span at the pivot fraction).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptMovedTransform(ParentRectangle());
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            _hasWritten = false; // the value given wins over wherever the transform was moved
            Layout(ParentRectangle(), withChildren: false);
        }
    }

    /// <summary>The size minus the anchors' span: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Relayout();
        }
    }

    /// <summary>The widget's rectangle in its own local units, relative to the pivot.</summary>
    public UIRect Rect
    {
        get
        {
            if (!_laidOut)
            {
                Layout(ParentRectangle(), withChildren: false);
            }

            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>A new detached object with a rect transform, under <paramref name="parent"/> if one is given.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var obj = new GameObject(name);
        var rect = obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent, keepWorld: false);
        return rect;
    }

    /// <summary>Anchors, pivot, position and size in one go, laid out once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        (_anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta) = (anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
        Relayout(adopt: false);
    }

    /// <summary>Anchored at one point of the parent (both anchors there), with that point as the pivot too.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size) => Set(anchor, anchor, anchor, anchoredPosition, size);

    /// <summary>Fills the parent, kept in by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        var min = new Vector2(left, bottom);
        var max = new Vector2(-right, -top);
        _sizeDelta = max - min;
        _anchoredPosition = min + (_sizeDelta * _pivot);
        Relayout(adopt: false);
    }

    /// <summary>Sets the size whatever the anchors' span.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRectangle();
        _sizeDelta = size - (parent.Size * (_anchorMax - _anchorMin));
        Relayout();
    }

    /// <summary>The four corners in world units, counter-clockwise from the bottom left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = Transform.WorldMatrix;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), m);
    }

    /// <summary>The smallest world-aligned rectangle around the widget.</summary>
    public UIRect WorldBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new UIRect(min, max);
    }

    /// <summary>Whether a world point falls on the widget (its rectangle as scaled and turned by the transforms).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var inverse))
        {
            return false; // scaled to nothing
        }

        return Rect.Contains(Vector2.Transform(world, inverse));
    }

    /// <summary>The widget's bounds in screen pixels (origin bottom left) through the scene's main camera.</summary>
    public UIRect ScreenRect()
    {
        var camera = Scene.MainCamera ?? throw new InvalidOperationException("The scene has no camera to see the interface through.");
        var bounds = WorldBounds();
        var min = camera.WorldToScreenPoint(new Vector3(bounds.Min, 0f));
        var max = camera.WorldToScreenPoint(new Vector3(bounds.Max, 0f));
        return new UIRect(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    protected internal override void Awake() => Layout(ParentRectangle(), withChildren: false);

    /// <summary>One step of the canvas's top-down pass: follow a moved transform, then lay out from the parent's rectangle.</summary>
    internal void Layout(UIRect parent, bool withChildren)
    {
        AdoptMovedTransform(parent);
        var size = parent.Size;
        var anchorLow = parent.Min + (_anchorMin * size);
        var anchorHigh = parent.Min + (_anchorMax * size);
        var own = anchorHigh - anchorLow + _sizeDelta;
        _rect = new UIRect(-_pivot * own, (Vector2.One - _pivot) * own);
        _laidOut = true;

        // A root's place is its own (a canvas puts it in front of the camera).
        if (Transform.Parent is not null)
        {
            var position = anchorLow + ((anchorHigh - anchorLow) * _pivot) + _anchoredPosition;
            var local = Transform.LocalPosition;
            if (local.X != position.X || local.Y != position.Y)
            {
                Transform.LocalPosition = new Vector3(position, local.Z);
            }

            _written = position;
            _hasWritten = true;
        }
        else
        {
            // A root keeps its own place. Should it be parented and placed before its next layout (a pooled
            // widget spawned at a world point), that place is the one to adopt, not the anchored default.
            var local = Transform.LocalPosition;
            _written = new Vector2(local.X, local.Y);
            _hasWritten = true;
        }

        if (withChildren)
        {
            LayoutChildren(Transform);
        }
    }

    /// <summary>The point in the parent's units that the anchored position is measured from.</summary>
    internal Vector2 AnchorReference()
    {
        var parent = ParentRectangle();
        var anchorLow = parent.Min + (_anchorMin * parent.Size);
        var anchorHigh = parent.Min + (_anchorMax * parent.Size);
        return anchorLow + ((anchorHigh - anchorLow) * _pivot);
    }

    /// <summary>The parent's rectangle in the parent's local units; an empty one at its origin for a parent without layout.</summary>
    internal UIRect ParentRectangle()
    {
        var parent = Transform.Parent;
        if (parent != _parentTransform)
        {
            _parentTransform = parent;
            _parentRect = parent?.GameObject.GetComponent<RectTransform>();
        }

        return _parentRect?.Rect ?? default;
    }

    internal static void LayoutChildren(Transform node)
    {
        var children = node.ChildrenList;
        for (var i = 0; i < children.Count; i++)
        {
            var rect = children[i].GameObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                rect.Layout(rect.ParentRectangle(), withChildren: true);
            }
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + (_sizeDelta * _pivot);
        Relayout(adopt: false);
    }

    private void Relayout(bool adopt = true)
    {
        if (!adopt)
        {
            // Every value was just given: whatever moved the transform before does not count.
            _hasWritten = false;
        }

        Layout(ParentRectangle(), withChildren: true);
    }

    private void AdoptMovedTransform(UIRect parent)
    {
        if (!_hasWritten || Transform.Parent is null)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (local.X == _written.X && local.Y == _written.Y)
        {
            return;
        }

        var size = parent.Size;
        var anchorLow = parent.Min + (_anchorMin * size);
        var anchorHigh = parent.Min + (_anchorMax * size);
        _written = new Vector2(local.X, local.Y);
        _anchoredPosition = _written - (anchorLow + ((anchorHigh - anchorLow) * _pivot));
    }
}
