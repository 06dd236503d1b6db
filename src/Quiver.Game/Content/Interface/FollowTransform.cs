using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Interface;

/// <summary>
/// Keeps a scene object on another's world position, without being its child: a world effect stays on an
/// interface widget while keeping world units for its size.
/// </summary>
public sealed class FollowTransform : Component
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        var at = target.Position;
        var here = Transform.Position;
        if (at.X != here.X || at.Y != here.Y)
        {
            Transform.Position = new System.Numerics.Vector3(at.X, at.Y, here.Z);
        }
    }
}
