namespace Quiver.Desktop.Raylib;

/// <summary>
/// Places rectangles in a fixed area on shelves: rows as tall as the first rectangle that opened them,
/// filled left to right. Glyphs of one size are about equally tall, so little goes to waste, and nothing
/// is ever freed on its own: the whole area is cleared at once.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int X)> _shelves = [];
    private int _top;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }

        // The lowest shelf that takes it without wasting more than a quarter of its height.
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= height && shelf.Height <= height + (height / 4) + 2 && shelf.X + width <= Width
                && (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0 && _top + height <= Height)
        {
            // Opened a little taller than asked, in steps of four, so near heights share shelves.
            var shelf = Math.Min((height + 3) & ~3, Height - _top);
            _shelves.Add((_top, shelf, 0));
            _top += shelf;
            best = _shelves.Count - 1;
        }

        // Out of room for a new shelf: any shelf tall enough will do.
        for (var i = 0; best < 0 && i < _shelves.Count; i++)
        {
            if (_shelves[i].Height >= height && _shelves[i].X + width <= Width)
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return false;
        }

        var placed = _shelves[best];
        (x, y) = (placed.X, placed.Y);
        _shelves[best] = placed with { X = placed.X + width };
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
    }
}
