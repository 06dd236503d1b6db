namespace Quiver.Desktop.Input;

/// <summary>raylib's keyboard as read once a frame: the keys pressed during the frame, in order, and which are down now.</summary>
internal interface IKeyboardQueue
{
    /// <summary>The next key pressed during the frame, or 0 when there are no more.</summary>
    int NextPressed();

    bool IsDown(int key);
}
