namespace Quiver.Platform.Rendering.Particles;

/// <summary>
/// The live particles of one system in a fixed array: emitting takes the next free slot, a dying particle
/// takes the last one's place. Nothing is allocated after the capacity is set.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] _items;

    public ParticleBuffer(int capacity) => _items = new Particle[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public int Capacity => _items.Length;

    public bool IsFull => Count == _items.Length;

    public Span<Particle> Alive => _items.AsSpan(0, Count);

    /// <summary>A slot for a new particle; check <see cref="IsFull"/> first.</summary>
    public ref Particle Add()
    {
        ref var p = ref _items[Count++];
        p = default;
        return ref p;
    }

    public void RemoveAt(int index) => _items[index] = _items[--Count];

    public void Clear() => Count = 0;

    /// <summary>Sets the capacity; the particles alive are dropped when it changes.</summary>
    public void Resize(int capacity)
    {
        capacity = Math.Max(1, capacity);
        if (capacity != _items.Length)
        {
            _items = new Particle[capacity];
            Count = 0;
        }
    }
}
