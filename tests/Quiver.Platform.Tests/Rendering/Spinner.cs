using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Rendering;

/// <summary>Moves its object round a circle, a step each frame.</summary>
internal sealed class Spinner : Component
{
    private float _angle;

    protected internal override void Update()
    {
        _angle += 0.2f;
        Transform.Position = new Vector3(MathF.Cos(_angle) * 3f, MathF.Sin(_angle) * 3f, 0f);
    }
}
