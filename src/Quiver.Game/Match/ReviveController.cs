using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>The offer of a second life to a dead campaign player, for a rewarded video.</summary>
public sealed class ReviveController : Component
{
    public static ReviveController? instance;

    /// <summary>The revive video was watched: player 1 stands again.</summary>
    public void adHdShiBaiJiXu()
    {
    }
}
