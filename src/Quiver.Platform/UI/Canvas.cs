using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>
/// The root of an interface: a page of <see cref="ReferenceSize"/> canvas units laid over exactly what the
/// main camera sees. It lives in the camera's world, so a widget's world position is a world position and
/// a health bar can simply be put where its fighter stands. It draws after the world (sorting layer
/// <see cref="SortingLayerBase"/> + <see cref="SortOrder"/>), its widgets in hierarchy order, faded by the
/// alpha of its colour. It belongs on a root object; it places and scales that object itself.
/// </summary>
public sealed class Canvas : Renderer
{
    /// <summary>Sorting layers from here up belong to canvases; game layers stay below.</summary>
    public const int SortingLayerBase = 1000;

    /// <summary>
    /// Width over height of a 16:9 screen, as the wide-screen rule compares it. It is the camera's reference
    /// shape too, so the page of the default reference size spans the same world units on every screen.
    /// </summary>
    public const float WideScreenAspect = Camera.DefaultReferenceAspect;

    private readonly CanvasPainter _painter = new();
    private int _sortOrder;
    private RectTransform? _rectTransform;

    public Canvas() => SortingLayer = SortingLayerBase;

    public static Vector2 DefaultReferenceSize => new(1920f, 1080f);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    public CanvasMatch Match { get; set; } = CanvasMatch.WideScreenRule;

    /// <summary>Canvases with a higher order draw over (and take pointers before) those with a lower one.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            SortingLayer = SortingLayerBase + value;
        }
    }

    public RectTransform RectTransform => _rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The page's size in canvas units for the current screen: one side is the reference's, the other follows the screen.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>World units per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Whether the reference height spans the screen now (the width otherwise).</summary>
    public bool MatchesHeight { get; private set; }

    /// <summary>The wide-screen rule: match the height when the screen is wider than 16:9, else the width.</summary>
    public static bool WideScreenMatchesHeight(int width, int height) => height > 0 && (float)width / height > WideScreenAspect;

    /// <summary>The page's size in canvas units on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static Vector2 PageSize(Vector2 reference, bool matchHeight, int width, int height)
    {
        var aspect = height > 0 ? (float)width / height : 1f;
        return matchHeight ? new Vector2(reference.Y * aspect, reference.Y) : new Vector2(reference.X, reference.X / aspect);
    }

    /// <summary>Sizes the page for the screen, puts it in front of the camera and lays out every shown widget.</summary>
    public void Refresh()
    {
        var screen = Runtime.Screen;
        var camera = Scene.MainCamera;
        MatchesHeight = Match switch
        {
            CanvasMatch.Height => true,
            CanvasMatch.Width => false,
            _ => WideScreenMatchesHeight(screen.Width, screen.Height),
        };
        var size = PageSize(ReferenceSize, MatchesHeight, screen.Width, screen.Height);
        var viewHeight = 2f * (camera?.ViewHalfHeight ?? 10f);
        ScaleFactor = size.Y > 0f ? viewHeight / size.Y : 1f;
        Size = size;

        var t = Transform;
        var at = camera?.Transform.Position ?? Vector3.Zero;
        var position = new Vector3(at.X, at.Y, t.LocalPosition.Z);
        if (t.LocalPosition != position)
        {
            t.LocalPosition = position;
        }

        var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        if (t.LocalScale != scale)
        {
            t.LocalScale = scale;
        }

        if (t.LocalRotation != 0f)
        {
            t.LocalRotation = 0f;
        }

        var rect = RectTransform;
        if (rect.SizeDelta != size || rect.AnchorMin != rect.AnchorMax)
        {
            rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        }

        CanvasLayout.Run(rect);
    }

    /// <summary>The page's rectangle in world units.</summary>
    public UIRect WorldRect() => RectTransform.WorldBounds();

    public override void Draw(DrawList list)
    {
        Refresh();
        _painter.Paint(this, list);
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        UISystem.Of(Scene).Add(this);
        Refresh();
    }

    protected internal override void OnDisable() => GameObject.Scene?.GetSystem<UISystem>()?.Remove(this);
}
