using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>Everything besides the shapes that decides a backdrop's pixels: the surface, the view and the clear colour.</summary>
internal readonly record struct BackdropKey(int Width, int Height, Vector2 Camera, float PixelsPerUnit, Letterbox Placement, Color Background);
