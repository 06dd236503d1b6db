using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// Drifts the sky's clouds to the left; a cloud that has gone well past the left edge of the screen comes
/// back on the right at its mirrored x, so a layer of evenly spaced clouds stays evenly spaced.
/// </summary>
public sealed class CloudController : Component
{
    /// <summary>How far beyond the screen's half width a cloud travels before it wraps round.</summary>
    public const float WrapMargin = 5f;

    public Cloud[] clouds = [];

    /// <summary>Each cloud keeps its own speed; this one is not read.</summary>
    public float speed;

    protected override void Update()
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        var cameraX = Scene.MainCamera?.Transform.Position.X ?? 0f;
        var step = Time.SmoothDeltaTime;
        foreach (var cloud in clouds)
        {
            if (cloud.cloud is not { } obj)
            {
                continue;
            }

            var t = obj.Transform;
            var p = t.Position;
            p.X -= step * cloud.speed;
            if (cameraX - p.X > game.width + WrapMargin)
            {
                p.X = -p.X;
            }

            t.Position = p;
        }
    }
}
