using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Outfits;

/// <summary>One outfit of the catalogue: configured name, skin tint, extra hit points and accent colour.</summary>
public sealed record OutfitDefinition(string Name, Color Skin, int HpAdded, Color Accent);
