using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A stroke along a circle from <see cref="StartAngle"/> to <see cref="EndAngle"/> (degrees, counter-clockwise
/// from the object's x axis) in the renderer's colour. The default whole turn is a ring.
/// </summary>
public sealed class ArcRenderer : Renderer
{
    public Vector2 Center { get; set; }

    /// <summary>Radius of the middle of the stroke.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Thickness { get; set; } = 0.1f;

    public float StartAngle { get; set; }

    public float EndAngle { get; set; } = 360f;

    /// <summary>Rounds the two ends of an arc short of a whole turn.</summary>
    public bool RoundCaps { get; set; }

    public override void Draw(DrawList list)
    {
        var h = Thickness * 0.5f;
        if (h <= 0f || Radius <= 0f)
        {
            return;
        }

        var mesh = new MeshWriter(list, Transform.WorldMatrix);
        var start = StartAngle * MathF.PI / 180f;
        var sweep = (EndAngle - StartAngle) * MathF.PI / 180f;
        if (MathF.Abs(sweep) >= MathF.Tau)
        {
            mesh.Band(Center, Radius - h, Radius + h, 0f, MathF.Tau, Color);
            return;
        }

        mesh.Band(Center, Radius - h, Radius + h, start, sweep, Color);
        if (RoundCaps && sweep != 0f)
        {
            // Each cap bulges away from the arc: backwards at the start, onwards at the end.
            var (s0, c0) = MathF.SinCos(start);
            var (s1, c1) = MathF.SinCos(start + sweep);
            var u0 = new Vector2(c0, s0);
            var u1 = new Vector2(c1, s1);
            var turn = MathF.CopySign(MathF.PI, sweep);
            mesh.Fan(Center + (u0 * Radius), h, u0, -turn, Color);
            mesh.Fan(Center + (u1 * Radius), h, u1, turn, Color);
        }
    }
}
