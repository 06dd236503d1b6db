using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Outfits;

/// <summary>The pictures of one outfit's pieces, drawn once and shared by every fighter wearing it.</summary>
internal sealed record OutfitLook(Sprite Hat, int HelmetBlocks, Sprite? Beard, Sprite Plate, Sprite? Cape, Sprite Pad, Sprite Bracer, Sprite? Greave, Sprite Boot);
