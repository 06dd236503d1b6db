using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI.Text;

/// <summary>A copy of a text moved by <paramref name="Offset"/> canvas units (y up), drawn behind it and its outline.</summary>
public readonly record struct Shadow(Vector2 Offset, Color Color);
