using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// Placeholder bodies: the arrow's behaviour is being written; the signatures are what other code calls.
public sealed partial class Arrow
{
    public void OnPreStart(int id) { }
    public void OnStart(float damage, float timeFreeze) { }
    public void OnAddItem() { }
    public void TransferEnemyImpact(GameObject bodyEnemyPart, Vector2 velocity) { }
    public void TransferOutfitImpact(GameObject outfit, Vector2 velocity) { }
    public void AffectBombArrow() { }
}
