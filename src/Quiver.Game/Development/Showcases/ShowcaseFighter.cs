using System.Collections;
using Quiver.Game.Combat;

namespace Quiver.Game.Development.Showcases;

/// <summary>A computer fighter for the showcase: it stands, sways, takes hits and falls, and is never removed.</summary>
public sealed class ShowcaseFighter : StickMan
{
    public override IEnumerator DestroyFighter()
    {
        yield break;
    }

    protected override void Update() => UpdateFighter();
}
