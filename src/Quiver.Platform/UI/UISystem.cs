using System.Numerics;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// The interface of one scene: its canvases, and the pointer events it sends each frame step (after
/// Update, before LateUpdate). Every touch (the mouse is finger 0) is cast front to back over the
/// canvases; the press goes to the first object up from the hit that handles it, a click is a release
/// over the object that took the press with no drag begun in between, a drag begins once the pointer
/// has moved <see cref="DragThreshold"/> pixels. The mouse alone also hovers and turns the wheel. The back
/// key (Esc) goes to the frontmost shown <see cref="IBackKeyHandler"/> that takes it, the submit key
/// (Enter) to the frontmost <see cref="ISubmitKeyHandler"/>.
/// </summary>
public sealed class UISystem : ISceneSystem
{
    /// <summary>The mouse's pointer id once a real touch screen is in use and the mouse is no longer finger 0.</summary>
    public const int MousePointerId = -1;

    private readonly Scene _scene;
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _frontToBack = [];
    private readonly UIRaycaster _raycaster = new();
    private readonly PointerRouter _router;

    public UISystem(Scene scene)
    {
        _scene = scene;
        _runtime = scene.Runtime;
        _router = new PointerRouter(this, _runtime);
    }

    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold
    {
        get => _router.DragThreshold;
        set => _router.DragThreshold = value;
    }

    /// <summary>The canvases in the order they came into play.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>What the mouse is over (a raycast target or a modal panel), as of the last frame step.</summary>
    public GameObject? HoveredObject => _router.Hovered;

    /// <summary>The scene's interface, created on first use.</summary>
    public static UISystem Of(Scene scene)
    {
        var system = scene.GetSystem<UISystem>();
        if (system is null)
        {
            system = new UISystem(scene);
            scene.AddSystem(system);
        }

        return system;
    }

    /// <summary>The frontmost raycast target at a screen point (pixels, origin bottom left), or the modal panel that covers it.</summary>
    public GameObject? Raycast(Vector2 screen) =>
        ToWorld(screen) is { } world ? _raycaster.First(FrontToBack(), world) : null;

    /// <summary>Every raycast target at a screen point, front to back, ending at a modal panel that covers it.</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> results)
    {
        if (ToWorld(screen) is { } world)
        {
            _raycaster.All(FrontToBack(), world, results);
        }
    }

    /// <summary>Whether a screen point is over any live raycast target (or under a shown modal panel).</summary>
    public bool IsScreenPointOverUI(Vector2 screen) => Raycast(screen) is not null;

    /// <summary>
    /// Whether the pointer is over the interface: the touch with this finger id, or the mouse for
    /// <see cref="InputSystem.MouseFingerId"/> and <see cref="MousePointerId"/>. Worked out afresh at each call.
    /// </summary>
    public bool IsPointerOverUI(int pointerId = InputSystem.MouseFingerId)
    {
        var input = _runtime.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == pointerId)
            {
                return IsScreenPointOverUI(touch.Position);
            }
        }

        return pointerId is InputSystem.MouseFingerId or MousePointerId && IsScreenPointOverUI(input.MousePosition);
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    void ISceneSystem.OnComponentLive(Component component)
    {
    }

    void ISceneSystem.OnComponentDead(Component component)
    {
    }

    void ISceneSystem.FixedStep(float fixedDeltaTime)
    {
    }

    void ISceneSystem.FrameStep(float deltaTime)
    {
        if (_canvases.Count == 0)
        {
            return;
        }

        // By index: a handler may hide a canvas.
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Refresh();
        }

        _router.Route(_runtime.Input);
        var input = _runtime.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            PressBack();
        }

        // Alt+Enter belongs to the window (full screen), not to the page.
        if (input.GetKeyDown(Key.Enter) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt))
        {
            PressSubmit();
        }
    }

    /// <summary>Offers the back key to the shown handlers, front to back.</summary>
    /// <returns>Whether one of them took it.</returns>
    public bool PressBack() => KeyRouter.RouteBack(FrontToBack());

    /// <summary>Offers the submit key to the shown handlers, front to back.</summary>
    /// <returns>Whether one of them took it.</returns>
    public bool PressSubmit() => KeyRouter.RouteSubmit(FrontToBack());

    internal GameObject? HitAt(Vector2 world) => _scene.MainCamera is null ? null : _raycaster.First(FrontToBack(), world);

    internal Vector2? ToWorld(Vector2 screen)
    {
        var camera = _scene.MainCamera;
        if (camera is null)
        {
            return null;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Highest sort order first; of equal ones, the last to come into play (drawn last) first.</summary>
    private List<Canvas> FrontToBack()
    {
        _frontToBack.Clear();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var at = _frontToBack.Count;
            while (at > 0 && _frontToBack[at - 1].SortOrder < canvas.SortOrder)
            {
                at--;
            }

            _frontToBack.Insert(at, canvas);
        }

        return _frontToBack;
    }
}
