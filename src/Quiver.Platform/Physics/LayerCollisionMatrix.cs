namespace Quiver.Platform.Physics;

/// <summary>
/// Which layers collide with which, 32 × 32 and symmetric, all colliding at first. It decides solid contacts
/// in the simulation and which pairs our trigger detection reports.
/// </summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly int[] _masks = new int[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_masks, -1);

    /// <summary>Bumped on every change, so the world knows to refresh the filters of its fixtures.</summary>
    internal int Version { get; private set; }

    public bool Collides(int layerA, int layerB)
    {
        Check(layerA);
        Check(layerB);
        return (_masks[layerA] & (1 << layerB)) != 0;
    }

    public void Ignore(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            _masks[layerA] &= ~(1 << layerB);
            _masks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _masks[layerA] |= 1 << layerB;
            _masks[layerB] |= 1 << layerA;
        }

        Version++;
    }

    /// <summary>Bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public int MaskOf(int layer)
    {
        Check(layer);
        return _masks[layer];
    }

    private static void Check(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)LayerCount, nameof(layer));
}
