namespace Quiver.Platform.Rendering.Particles;

/// <summary>
/// The live particles of one system in a fixed array: emitting takes the next free slot, a dying particle
/// takes the last one's place. The array is made at the first emission, so the many systems a fighter or
/// an arrow carries and never plays cost nothing, and nothing is allocated after that.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] _items = [];
    private int _capacity;

    public ParticleBuffer(int capacity) => _capacity = Math.Max(1, capacity);

    public int Count { get; private set; }

    public int Capacity => _capacity;

    public bool IsFull => Count == _capacity;

    public Span<Particle> Alive => _items.AsSpan(0, Count);

    /// <summary>A slot for a new particle; check <see cref="IsFull"/> first.</summary>
    public ref Particle Add()
    {
        if (_items.Length == 0)
        {
            _items = new Particle[_capacity];
        }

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
        if (capacity != _capacity)
        {
            _capacity = capacity;
            _items = [];
            Count = 0;
        }
    }
}
