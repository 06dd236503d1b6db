using Quiver.Game.Content.Bows;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>How one bow (and its arrows) looks: limb colour, trim colour, silhouette and decoration.</summary>
internal sealed record BowLook(Color Limb, Color Trim, BowShape Shape, BowOrnament Ornament);
