namespace Quiver.Platform.Rendering.Particles;

/// <summary>
/// The time within the emission cycle, turned into how many particles are due: bursts whose time has come,
/// and the rate over time with its fractions carried from step to step.
/// </summary>
internal sealed class EmissionClock
{
    private const float MinDuration = 0.01f;

    private float _cycleTime;
    private float _carry;

    public bool IsEmitting { get; private set; }

    public void Restart()
    {
        _cycleTime = 0f;
        _carry = 0f;
        IsEmitting = true;
    }

    public void Stop() => IsEmitting = false;

    /// <summary>Moves the cycle on by <paramref name="dt"/>; each cycle covers [0, duration), bursts at its start included.</summary>
    public void Advance(float dt, float duration, bool looping, float rate, ReadOnlySpan<ParticleBurst> bursts, out int burst, out int continuous)
    {
        burst = 0;
        continuous = 0;
        if (!IsEmitting)
        {
            return;
        }

        duration = Math.Max(duration, MinDuration);
        var from = _cycleTime;
        var to = from + dt;
        while (true)
        {
            var end = MathF.Min(to, duration);
            foreach (var b in bursts)
            {
                if (b.Time >= from && b.Time < end)
                {
                    burst += b.Count;
                }
            }

            _carry += Math.Max(0f, rate) * (end - from);
            var whole = (int)_carry;
            _carry -= whole;
            continuous += whole;

            if (to < duration)
            {
                _cycleTime = to;
                return;
            }

            if (!looping)
            {
                _cycleTime = duration;
                IsEmitting = false;
                return;
            }

            from = 0f;
            to -= duration;
        }
    }
}
