using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// The flinch of a hit: the torso (and for a head hit the head, harder) snaps back along the arrow's flight
/// and settles again within a few tenths of a second. It is laid on top of the pose, so nothing else that
/// moves the parts has to know about it.
/// </summary>
public sealed class HitFlinch : Component
{
    /// <summary>Degrees the torso leans at the peak of a body hit, and the head nods at the peak of a head hit.</summary>
    public const float TorsoLean = 9f;
    public const float HeadNod = 18f;

    /// <summary>Seconds to the peak; the flinch has all but gone five times later.</summary>
    public const float PeakSeconds = 0.05f;

    public Transform? torso;
    public Transform? head;

    private float _age = float.MaxValue;
    private float _torsoPeak;
    private float _headPeak;
    private float _torsoApplied;
    private float _headApplied;

    /// <summary>Flinches from an arrow flying at <paramref name="arrowAngle"/> degrees.</summary>
    public void Flinch(bool isHead, float arrowAngle)
    {
        // Pushed the way the arrow flies: an arrow going right tips the body clockwise. A mirrored fighter's
        // local rotations turn the other way on screen.
        var push = MathF.Cos(arrowAngle * MathF.PI / 180f) >= 0f ? -1f : 1f;
        var mirror = Transform.LocalScale.X < 0f ? -1f : 1f;
        _torsoPeak = push * mirror * (isHead ? TorsoLean * 0.5f : TorsoLean);
        _headPeak = isHead ? push * mirror * HeadNod : 0f;
        _age = 0f;
    }

    /// <summary>Takes the flinch off at once (the body goes limp, or is put back in its pose).</summary>
    public void Settle()
    {
        Apply(0f);
        _age = float.MaxValue;
    }

    protected override void LateUpdate()
    {
        if (_age == float.MaxValue)
        {
            return;
        }

        _age += Time.DeltaTime;
        var x = _age / PeakSeconds;
        if (x > 8f)
        {
            Settle();
            return;
        }

        // Up to its peak at once, then back down smoothly.
        Apply(x * MathF.Exp(1f - x));
    }

    private void Apply(float share)
    {
        if (torso is not null)
        {
            var lean = share * _torsoPeak;
            torso.LocalRotation += lean - _torsoApplied;
            _torsoApplied = lean;
        }

        if (head is not null)
        {
            var nod = share * _headPeak;
            head.LocalRotation += nod - _headApplied;
            _headApplied = nod;
        }
    }
}
