namespace Quiver.Platform.Scenes;

/// <summary>
/// The components that get one kind of update, in registration order. Removal leaves a hole that is closed
/// before the next pass, so components can be hidden or destroyed while the list is being walked.
/// </summary>
/// <remarks>
/// A component removed during a walk keeps its slot number until the walk ends: if it is added back in the
/// same walk (hidden and shown again) it returns to its old place, so it is called exactly once in that
/// pass when its place is still ahead and not again when the pass is already past it.
/// </remarks>
internal sealed class UpdateList
{
    private readonly List<Component?> _items = [];
    private readonly List<Component> _removedInWalk = [];
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    private int _holes;
    private int _walking;

    public UpdateList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        var slot = _getSlot(component);
        if (slot >= 0)
        {
            if (_items[slot] is null)
            {
                _items[slot] = component; // back in the walk that removed it
                _holes--;
            }

            return;
        }

        _setSlot(component, _items.Count);
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = _getSlot(component);
        if (slot < 0 || _items[slot] is null)
        {
            return;
        }

        _items[slot] = null;
        _holes++;
        if (_walking > 0)
        {
            _removedInWalk.Add(component);
        }
        else
        {
            _setSlot(component, -1);
        }
    }

    /// <summary>Calls <paramref name="call"/> for every component registered when the walk began and still registered when reached.</summary>
    public void Walk(Action<Component> call)
    {
        if (_walking == 0 && _holes > 0)
        {
            Compact();
        }

        _walking++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is not null)
                {
                    call(c);
                }
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0)
            {
                ReleaseRemovedSlots();
            }
        }
    }

    private void ReleaseRemovedSlots()
    {
        foreach (var c in _removedInWalk)
        {
            var slot = _getSlot(c);
            if (slot >= 0 && _items[slot] != c)
            {
                _setSlot(c, -1);
            }
        }

        _removedInWalk.Clear();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null)
            {
                continue;
            }

            _items[write] = c;
            _setSlot(c, write);
            write++;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
