using System.Collections;
using Quiver.Game.Combat;

namespace Quiver.Game.Tests.Fixtures;

/// <summary>A computer fighter with no behaviour of its own: it stands, takes damage and falls.</summary>
public sealed class FighterDummy : StickMan
{
    public override IEnumerator DestroyFighter()
    {
        yield break;
    }
}
