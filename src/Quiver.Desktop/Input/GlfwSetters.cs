namespace Quiver.Desktop.Input;

/// <summary>The addresses of the GLFW functions that set a window's input callbacks.</summary>
internal readonly record struct GlfwSetters(nint Key, nint MouseButton, nint CursorPos, nint Scroll)
{
    /// <summary>Finds them inside raylib, which links GLFW in without exporting it.</summary>
    public static bool TryFind(LoadedSymbols raylib, out GlfwSetters setters, out string problem)
    {
        setters = default;
        if (!raylib.TryFind("glfwSetKeyCallback", out var key, out problem)
            || !raylib.TryFind("glfwSetMouseButtonCallback", out var mouseButton, out problem)
            || !raylib.TryFind("glfwSetCursorPosCallback", out var cursorPos, out problem)
            || !raylib.TryFind("glfwSetScrollCallback", out var scroll, out problem))
        {
            return false;
        }

        setters = new GlfwSetters(key, mouseButton, cursorPos, scroll);
        return true;
    }
}
