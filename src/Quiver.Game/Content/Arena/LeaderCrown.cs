using Quiver.Game.Content.Art;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Arena;

/// <summary>The crown over the head of the fighter to beat, and what chooses that fighter.</summary>
public static class LeaderCrown
{
    public static CrownBearer Build(Scene scene)
    {
        var bearer = scene.CreateObject("Crown Bearer");
        var crown = scene.CreateObject("Crown", bearer.Transform);
        crown.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (CrownArt.Crown(), SortingLayers.Effects, -10));
        var controller = crown.AddComponent<CrownController>();
        crown.SetActive(false);
        return bearer.AddComponent<CrownBearer>(b => b.crown = controller);
    }
}
