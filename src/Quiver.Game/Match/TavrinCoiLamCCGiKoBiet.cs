using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>Advert pacing: hooks that mark moments suited to an advert.</summary>
public sealed class TavrinCoiLamCCGiKoBiet : Component
{
    public static TavrinCoiLamCCGiKoBiet? instance;

    // Placeholder: being written.
    public void OnFireArrow(int countArrowFire) { }
}
