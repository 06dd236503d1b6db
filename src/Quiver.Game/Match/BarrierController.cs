using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// The barrier in the middle of the arena: it bobs between two heights, arrows stick in it, and from its
/// tenth bounce off the bottom it spins as well.
/// </summary>
public sealed class BarrierController : Component
{
    /// <summary>Bounces off the bottom before the barrier starts to spin.</summary>
    public const int BouncesBeforeSpin = 9;

    private static readonly Vector3 Up = new(0f, 1f, 0f);
    private static readonly Vector3 Down = new(0f, -1f, 0f);

    public float speedMove;
    public bool isRotate;

    /// <summary>Degrees a second once it spins.</summary>
    public float speedRotate;

    /// <summary>x the lowest y, y the highest.</summary>
    public Vector2 minAndMaxY;

    public Vector2 startPos;
    public Vector3 dirMove;
    public int countMove;

    /// <summary>Back to its starting place, upright and not spinning, for a new level.</summary>
    public void OnStart()
    {
        countMove = 0;
        isRotate = false;
        Transform.Position = new Vector3(startPos, 0f);
        Transform.Rotation = 0f;
    }

    /// <summary>Moves <paramref name="speed"/> along the bob, turning at either height.</summary>
    public void Move(float speed)
    {
        var p = Transform.Position;
        if (p.Y <= minAndMaxY.X)
        {
            dirMove = Up;
            countMove++;
            if (countMove > BouncesBeforeSpin)
            {
                isRotate = true;
            }
        }
        else if (p.Y >= minAndMaxY.Y)
        {
            dirMove = Down;
        }

        Transform.Position = new Vector3(p.X, p.Y + (dirMove.Y * speed), 0f);
    }

    protected override void Awake()
    {
        dirMove = Down;
        countMove = 0;
        var p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
    }

    protected override void Update()
    {
        Move(Time.DeltaTime * speedMove);
        if (isRotate)
        {
            Transform.Rotation += Time.SmoothDeltaTime * speedRotate;
        }
    }
}
