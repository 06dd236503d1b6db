using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>How one bow (and its arrows) looks on the figure: limb colour, trim colour, silhouette.</summary>
internal sealed record BowLook(Color Limb, Color Trim, BowShape Shape);
