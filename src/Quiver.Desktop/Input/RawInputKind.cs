namespace Quiver.Desktop.Input;

/// <summary>What a <see cref="RawInput"/> reports.</summary>
internal enum RawInputKind
{
    /// <summary>The pointer is at <see cref="RawInput.Value"/>, in window pixels from the top left.</summary>
    Move,

    /// <summary>Mouse button <see cref="RawInput.Code"/> went down or up.</summary>
    Button,

    /// <summary>Key <see cref="RawInput.Code"/> (a raylib key, which is a GLFW key code) went down or up.</summary>
    Key,

    /// <summary>The wheel turned by <see cref="RawInput.Value"/> (x sideways, y up and down).</summary>
    Scroll,
}
