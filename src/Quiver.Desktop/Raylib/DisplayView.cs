namespace Quiver.Desktop.Raylib;

/// <summary>This frame's render surface: its size in pixels, whether it fills the screen, and where it goes.</summary>
internal readonly record struct DisplayView(int Width, int Height, bool FullScreen, Letterbox Placement);
