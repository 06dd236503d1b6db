using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;

namespace Quiver.Platform.Physics;

/// <summary>
/// The trigger colliders sorted by the left edge of their boxes. A solid mover can only enter triggers, and
/// triggers are few; a slice of this list is far cheaper to search than the engine's tree, which holds every
/// ragdoll part. Kept from step to step, so re-sorting is nearly free.
/// </summary>
internal sealed class TriggerIndex
{
    private readonly List<TriggerBox> _entries = [];
    private float _widest;

    public void Rebuild(List<Collider2D> colliders)
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var c = _entries[i].Collider;
            if (Belongs(c))
            {
                // A stuck arrow or a zone that did not move keeps its box.
                var box = c.Link!.Moved || c.Fresh ? ColliderGeometry.EngineBox(c) : _entries[i].Box;
                _entries[kept++] = new TriggerBox(c, c.Box = box);
            }
            else
            {
                c.Indexed = false;
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        foreach (var c in colliders)
        {
            if (!c.Indexed && Belongs(c))
            {
                c.Indexed = true;
                _entries.Add(new TriggerBox(c, c.Box = ColliderGeometry.EngineBox(c)));
            }
        }

        _widest = 0f;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            _widest = MathF.Max(_widest, entry.Box.UpperBound.X - entry.Box.LowerBound.X);
            var j = i - 1;
            while (j >= 0 && _entries[j].Box.LowerBound.X > entry.Box.LowerBound.X)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = entry;
        }
    }

    /// <summary>The entries whose boxes may overlap <paramref name="box"/> along x (test y yourself).</summary>
    public ReadOnlySpan<TriggerBox> Candidates(in AABB box)
    {
        var all = CollectionsMarshal.AsSpan(_entries);
        var from = box.LowerBound.X - _widest;
        int lo = 0, hi = all.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (all[mid].Box.LowerBound.X < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        var end = lo;
        while (end < all.Length && all[end].Box.LowerBound.X <= box.UpperBound.X)
        {
            end++;
        }

        return all[lo..end];
    }

    public void Clear()
    {
        foreach (var entry in _entries)
        {
            entry.Collider.Indexed = false;
        }

        _entries.Clear();
    }

    private static bool Belongs(Collider2D c) => c.IsTrigger && c.World is not null && c.Link is not null && c.Fixtures.Count > 0;
}
