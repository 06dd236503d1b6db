using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>
/// Key events rebuilt from raylib's once-a-frame view, for when its callbacks cannot be reached. raylib queues
/// every press of the frame, so a key that is in the queue but no longer down was pressed and released
/// within the frame, and a key queued while still held from before was released in between.
/// </summary>
internal sealed class KeyQueueReplay
{
    /// <summary>raylib's number of key codes.</summary>
    public const int KeyCount = 512;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly int[] _heldKeys = new int[KeyCount];
    private int _heldCount;

    public void Read(IKeyboardQueue keyboard, InputForwarder sink)
    {
        // Alt counts as held from its press on, or all frame when it was down before or still is: an Alt
        // tapped round another key within one frame is seen only through the queue.
        var alt = IsAlt(keyboard, (int)KeyboardKey.LeftAlt) || IsAlt(keyboard, (int)KeyboardKey.RightAlt);
        for (var key = keyboard.NextPressed(); key != 0; key = keyboard.NextPressed())
        {
            if ((uint)key >= KeyCount)
            {
                continue;
            }

            alt |= key is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt;

            if (_held[key])
            {
                sink.Accept(RawInput.Key(key, false, alt));
            }
            else
            {
                _held[key] = true;
                _heldKeys[_heldCount++] = key;
            }

            sink.Accept(RawInput.Key(key, true, alt));
        }

        for (var i = _heldCount - 1; i >= 0; i--)
        {
            var key = _heldKeys[i];
            if (keyboard.IsDown(key))
            {
                continue;
            }

            sink.Accept(RawInput.Key(key, false, alt));
            _held[key] = false;
            _heldKeys[i] = _heldKeys[--_heldCount];
        }
    }

    private bool IsAlt(IKeyboardQueue keyboard, int key) => _held[key] || keyboard.IsDown(key);
}
