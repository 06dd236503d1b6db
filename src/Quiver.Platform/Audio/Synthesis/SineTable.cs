namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Sine by table lookup with linear interpolation. Music renders millions of sine samples at load time and
/// the table is several times faster than <see cref="MathF.Sin(float)"/> at an error far below hearing.
/// Oscillators keep their phase as a 32-bit fraction of a turn, which wraps for free and indexes the table
/// without any rounding.
/// </summary>
public static class SineTable
{
    /// <summary>Phase units in one turn (2^32), to turn a frequency into a per-sample phase step.</summary>
    public const float PhaseUnitsPerTurn = 4294967296f;

    private const int _bits = 12;
    private const int _fractionBits = 32 - _bits;
    private const float _fractionScale = 1f / (1 << _fractionBits);
    private static readonly float[] _table = Build();

    /// <summary>sin(2π · <paramref name="turns"/>); any value of <paramref name="turns"/>, negative too.</summary>
    public static float Turns(float turns) => Phase((uint)(long)((turns - MathF.Floor(turns)) * PhaseUnitsPerTurn));

    /// <summary>The sine of a phase given in 2^-32 turns.</summary>
    public static float Phase(uint phase)
    {
        var i = (int)(phase >> _fractionBits);
        var frac = (phase & ((1u << _fractionBits) - 1)) * _fractionScale;
        var a = _table[i];
        return a + ((_table[i + 1] - a) * frac);
    }

    private static float[] Build()
    {
        var size = 1 << _bits;
        var table = new float[size + 1];
        for (var i = 0; i <= size; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / size);
        }

        return table;
    }
}
