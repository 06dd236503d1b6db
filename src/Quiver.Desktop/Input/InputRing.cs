namespace Quiver.Desktop.Input;

/// <summary>
/// A fixed ring of input events in arrival order. Adding never allocates; when the ring is full the oldest
/// event makes room and is counted in <see cref="Dropped"/>.
/// </summary>
internal sealed class InputRing
{
    private readonly RawInput[] _items;
    private int _first;

    public InputRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _items = new RawInput[capacity];
    }

    public int Capacity => _items.Length;

    public int Count { get; private set; }

    /// <summary>Events pushed out unread since the ring was made.</summary>
    public long Dropped { get; private set; }

    public void Add(in RawInput e)
    {
        if (Count == _items.Length)
        {
            _items[_first] = e;
            _first = Next(_first);
            Dropped++;
            return;
        }

        _items[(_first + Count) % _items.Length] = e;
        Count++;
    }

    /// <summary>Takes the oldest event.</summary>
    public bool TryTake(out RawInput e)
    {
        if (Count == 0)
        {
            e = default;
            return false;
        }

        e = _items[_first];
        _first = Next(_first);
        Count--;
        return true;
    }

    public void Clear()
    {
        _first = 0;
        Count = 0;
    }

    private int Next(int index) => index + 1 == _items.Length ? 0 : index + 1;
}
