using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>One entry of the outfit catalogue: the outfit template (its root carries an <see cref="OufitController"/>).</summary>
public sealed class OutfitOfPlayer
{
    public OutfitOfPlayer(Template outfit) => this.outfit = outfit;

    public Template outfit;
}
