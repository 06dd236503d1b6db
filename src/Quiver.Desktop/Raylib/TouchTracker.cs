using System.Numerics;
using Quiver.Platform.Input;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Turns the touch points raylib reports each frame into begin, move and end events, by comparing their
/// ids with last frame's. Finger ids are raylib's plus one, so they never meet the mouse's finger 0.
/// </summary>
internal sealed class TouchTracker
{
    public const int Capacity = 10;

    private int[] _ids = new int[Capacity];
    private Vector2[] _positions = new Vector2[Capacity];
    private int _count;
    private int[] _nextIds = new int[Capacity];
    private Vector2[] _nextPositions = new Vector2[Capacity];
    private int _nextCount;

    public void Begin() => _nextCount = 0;

    public void Add(int id, Vector2 position)
    {
        if (_nextCount == Capacity)
        {
            return;
        }

        _nextIds[_nextCount] = id;
        _nextPositions[_nextCount] = position;
        _nextCount++;
    }

    /// <summary>Posts what changed since the last commit.</summary>
    public void Commit(InputSystem input)
    {
        for (var i = 0; i < _count; i++)
        {
            if (IndexOf(_nextIds, _nextCount, _ids[i]) < 0)
            {
                input.PostTouchUp(_ids[i] + 1, _positions[i]);
            }
        }

        for (var i = 0; i < _nextCount; i++)
        {
            var before = IndexOf(_ids, _count, _nextIds[i]);
            if (before < 0)
            {
                input.PostTouchDown(_nextIds[i] + 1, _nextPositions[i]);
            }
            else if (_positions[before] != _nextPositions[i])
            {
                input.PostTouchMove(_nextIds[i] + 1, _nextPositions[i]);
            }
        }

        (_ids, _nextIds) = (_nextIds, _ids);
        (_positions, _nextPositions) = (_nextPositions, _positions);
        _count = _nextCount;
    }

    private static int IndexOf(int[] ids, int count, int id)
    {
        for (var i = 0; i < count; i++)
        {
            if (ids[i] == id)
            {
                return i;
            }
        }

        return -1;
    }
}
