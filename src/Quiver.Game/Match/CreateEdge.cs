using System.Numerics;
using Quiver.Game.Content;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// Invisible walls just outside the screen's left, right and bottom edges, so falling bodies and loose
/// pieces stay in view. There is no top wall. The walls follow the window when it is resized.
/// </summary>
public sealed class CreateEdge : Component
{
    public int layerGift;

    /// <summary>Thickness of each wall.</summary>
    public float colDepth = 4f;

    public float zPosition;

    /// <summary>Half the screen's extent in world units.</summary>
    public Vector2 screenSize;

    public Transform? topCollider;
    public Transform? bottomCollider;
    public Transform? leftCollider;
    public Transform? rightCollider;
    public Vector3 cameraPos;

    private BoxCollider2D? _bottom;
    private BoxCollider2D? _left;
    private BoxCollider2D? _right;

    protected override void Awake()
    {
        _bottom = Wall("Bottom Wall", out bottomCollider);
        _right = Wall("Right Wall", out rightCollider);
        _left = Wall("Left Wall", out leftCollider);
        Place();
    }

    protected override void OnEnable() => Runtime.Screen.Resized += Place;

    protected override void OnDisable() => Runtime.Screen.Resized -= Place;

    /// <summary>Measures the screen in world units and stands the walls just outside it.</summary>
    public void Place()
    {
        if (Scene.MainCamera is not { } camera)
        {
            return;
        }

        cameraPos = camera.Transform.Position;
        var screen = Runtime.Screen;
        var origin = camera.ScreenToWorldPoint(Vector3.Zero);
        screenSize = new Vector2(
            0.5f * Vector3.Distance(origin, camera.ScreenToWorldPoint(new Vector3(screen.Width, 0f, 0f))),
            0.5f * Vector3.Distance(origin, camera.ScreenToWorldPoint(new Vector3(0f, screen.Height, 0f))));

        var side = new Vector2(colDepth, 2f * screenSize.Y);
        Set(_right, rightCollider, side, new Vector2(cameraPos.X + screenSize.X + (side.X / 2f), cameraPos.Y));
        Set(_left, leftCollider, side, new Vector2(cameraPos.X - screenSize.X - (side.X / 2f), cameraPos.Y));
        var floor = new Vector2(2f * screenSize.X, colDepth);
        Set(_bottom, bottomCollider, floor, new Vector2(cameraPos.X, cameraPos.Y - screenSize.Y - (floor.Y / 2f)));
    }

    private void Set(BoxCollider2D? box, Transform? wall, Vector2 size, Vector2 at)
    {
        if (box is null || wall is null)
        {
            return;
        }

        box.Size = size;
        wall.Position = new Vector3(at, zPosition);
    }

    private BoxCollider2D Wall(string name, out Transform? wall)
    {
        var obj = Scene.CreateObject(name, Transform);
        obj.Layer = PhysicsLayers.Walls;
        wall = obj.Transform;
        return obj.AddComponent<BoxCollider2D>();
    }
}
