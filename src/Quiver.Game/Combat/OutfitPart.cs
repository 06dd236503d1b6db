using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>One costume piece of an outfit: the body part it hangs on, its object and its picture.</summary>
public sealed class OutfitPart
{
    public BodyPart_StickMan bodyPart_StickMan;

    public Transform? bodyPart;

    public SpriteRenderer? sprite;
}
