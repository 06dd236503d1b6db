using System.Collections;
using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// A human player's fighter: turns touches into the bow's drag vectors (campaign, two players on one
/// device, or the tutorial's hand markers) and handles the player's death.
/// </summary>
public sealed class PlayerController : StickMan
{
    /// <summary>World point where this player's current two-player touch began.</summary>
    public Vector3 startTouchMode2Player;

    /// <summary>The touch this player is drawing with.</summary>
    public int indexTouch;

    /// <summary>Tutorial hand markers: a shown tay1 is a pressed finger, a shown tay0 a lifted one.</summary>
    public GameObject? tay0;
    public GameObject? tay1;

    // Placeholder: the removal sequence is being written.
    public override IEnumerator DestroyFighter()
    {
        yield break;
    }
}
