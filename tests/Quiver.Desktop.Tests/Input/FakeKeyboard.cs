using Quiver.Desktop.Input;
using Raylib_cs;

namespace Quiver.Desktop.Tests.Input;

/// <summary>A frame's key queue and held keys, as raylib would show them.</summary>
internal sealed class FakeKeyboard : IKeyboardQueue
{
    private readonly Queue<int> _queue = new();
    private readonly HashSet<int> _down = [];

    public void Set(KeyboardKey[] queued, KeyboardKey[] down)
    {
        _queue.Clear();
        foreach (var key in queued)
        {
            _queue.Enqueue((int)key);
        }

        _down.Clear();
        _down.UnionWith(down.Select(k => (int)k));
    }

    /// <summary>Queues raw codes, raylib keys or not; nothing is down.</summary>
    public void SetCodes(int[] queued)
    {
        _queue.Clear();
        foreach (var code in queued)
        {
            _queue.Enqueue(code);
        }

        _down.Clear();
    }

    public int NextPressed() => _queue.TryDequeue(out var key) ? key : 0;

    public bool IsDown(int key) => _down.Contains(key);
}
