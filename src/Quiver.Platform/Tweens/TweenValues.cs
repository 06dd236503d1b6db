/*
 * Moves tweened values between their owners and a common Vector4 form, so one interpolation serves
 * every kind of tween. Read picks the source by the tween's kind, either a property of the target
 * or the getter delegate, and packs it; Write blends From and End, unpacks the result and assigns
 * it to the same property or to the setter. Read only returns the value and does not store it in
 * From. Both switches must agree on each kind's layout, and a kind missing from either throws when
 * it is used.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tweens;

/// <summary>Reads a tween's start value and writes its value at an eased progress, by kind.</summary>
internal static class TweenValues
{
    /// <summary>
    /// Packs single numbers into X and leaves unused components at zero. The getter is cast to the
    /// exact delegate type for the kind, so a mismatched pairing fails with an InvalidCastException
    /// here.
    /// </summary>
    public static Vector4 Read(PooledTween tween) => tween.Kind switch
    {
        TweenKind.Position or TweenKind.Jump => From3(Transform(tween).Position),
        TweenKind.PositionX => new Vector4(Transform(tween).Position.X, 0f, 0f, 0f),
        TweenKind.PositionY => new Vector4(Transform(tween).Position.Y, 0f, 0f, 0f),
        TweenKind.LocalPosition or TweenKind.LocalJump => From3(Transform(tween).LocalPosition),
        TweenKind.LocalPositionX => new Vector4(Transform(tween).LocalPosition.X, 0f, 0f, 0f),
        TweenKind.LocalPositionY => new Vector4(Transform(tween).LocalPosition.Y, 0f, 0f, 0f),
        TweenKind.LocalScale => From3(Transform(tween).LocalScale),
        TweenKind.LocalRotation => new Vector4(Transform(tween).LocalRotation, 0f, 0f, 0f),
        TweenKind.RendererColor => FromColor(((Renderer)tween.Target!).Color),
        TweenKind.Float => new Vector4(((Func<float>)tween.Getter!)(), 0f, 0f, 0f),
        TweenKind.Vector2 => new Vector4(((Func<Vector2>)tween.Getter!)(), 0f, 0f),
        TweenKind.Vector3 => From3(((Func<Vector3>)tween.Getter!)()),
        TweenKind.Color => FromColor(((Func<Color>)tween.Getter!)()),
        _ => throw new InvalidOperationException($"Unknown tween kind {tween.Kind}."),
    };

    public static void Write(PooledTween tween, float eased)
    {
        // Vector4.Lerp does not clamp, so an eased value outside 0 to 1 overshoots: From 0, End 10
        // and eased 1.1 give 11.
        var v = Vector4.Lerp(tween.From, tween.End, eased);
        switch (tween.Kind)
        {
            case TweenKind.Position:
                Transform(tween).Position = To3(v);
                break;
            case TweenKind.PositionX:
                var t = Transform(tween);
                // Only X is replaced on the position read at this moment, so other code or another
                // tween can move the remaining axes meanwhile.
                t.Position = t.Position with { X = v.X };
                break;
            case TweenKind.PositionY:
                t = Transform(tween);
                // The new Y comes from v.X, because Read packs a single-axis value there.
                t.Position = t.Position with { Y = v.X };
                break;
            case TweenKind.LocalPosition:
                Transform(tween).LocalPosition = To3(v);
                break;
            case TweenKind.LocalPositionX:
                t = Transform(tween);
                t.LocalPosition = t.LocalPosition with { X = v.X };
                break;
            case TweenKind.LocalPositionY:
                t = Transform(tween);
                t.LocalPosition = t.LocalPosition with { Y = v.X };
                break;
            case TweenKind.LocalScale:
                Transform(tween).LocalScale = To3(v);
                break;
            case TweenKind.LocalRotation:
                Transform(tween).LocalRotation = v.X;
                break;
            case TweenKind.Jump:
                // The hop is added to the blended point and never enters From or End.
                Transform(tween).Position = To3(v) + new Vector3(0f, Hop(tween, eased), 0f);
                break;
            case TweenKind.LocalJump:
                Transform(tween).LocalPosition = To3(v) + new Vector3(0f, Hop(tween, eased), 0f);
                break;
            case TweenKind.RendererColor:
                ((Renderer)tween.Target!).Color = ToColor(v);
                break;
            case TweenKind.Float:
                ((Action<float>)tween.Setter!)(v.X);
                break;
            case TweenKind.Vector2:
                ((Action<Vector2>)tween.Setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenKind.Vector3:
                ((Action<Vector3>)tween.Setter!)(To3(v));
                break;
            case TweenKind.Color:
                ((Action<Color>)tween.Setter!)(ToColor(v));
                break;
            default:
                throw new InvalidOperationException($"Unknown tween kind {tween.Kind}.");
        }
    }

    /// <summary>
    /// Keeps channels on their 0 to 255 scale, with alpha in W; an End value for a colour needs
    /// this same scale.
    /// </summary>
    public static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    public static Vector4 From3(Vector3 v) => new(v, 0f);

    private static Vector3 To3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Color ToColor(Vector4 v) => new(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));

    /// <summary>
    /// Clamping comes before the cast because an overshooting blend can leave the byte range: 262.4
    /// becomes 255 and -3 becomes 0.
    /// </summary>
    private static byte Channel(float f) => (byte)Math.Clamp(MathF.Round(f), 0f, 255f);

    private static Transform Transform(PooledTween tween) => (Transform)tween.Target!;

    /// <summary>Height above the straight line: one parabola per jump, peaking at the jump height.</summary>
    private static float Hop(PooledTween tween, float eased)
    {
        // With 2 jumps, eased 0.25 gives phase 0.5 and f 0.5, so the height is JumpHeight * 4 *
        // 0.25, the full peak. At eased 1 the phase is 2 and f is 0, which lands exactly on End.
        var phase = eased * tween.Jumps;
        var f = phase - MathF.Floor(phase);
        return tween.JumpHeight * 4f * f * (1f - f);
    }
}
