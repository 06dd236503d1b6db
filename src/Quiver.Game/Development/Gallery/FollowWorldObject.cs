using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Gallery;

/// <summary>Keeps a widget at a world offset from a world object, the way fighters' health bars ride above them.</summary>
public sealed class FollowWorldObject : Component
{
    public Transform? Target { get; set; }

    public Vector2 Offset { get; set; }

    protected override void LateUpdate()
    {
        if (Target is not null)
        {
            var p = Target.Position;
            Transform.Position = new Vector3(p.X + Offset.X, p.Y + Offset.Y, Transform.Position.Z);
        }
    }
}
