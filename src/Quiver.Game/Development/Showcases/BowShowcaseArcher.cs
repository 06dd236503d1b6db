using System.Collections;
using Quiver.Game.Combat;

namespace Quiver.Game.Development.Showcases;

/// <summary>The bow showcase's computer archer: a fighter whose bow the showcase drives.</summary>
public sealed class BowShowcaseArcher : StickMan
{
    public override IEnumerator DestroyFighter()
    {
        yield break;
    }
}
