using Quiver.Game.Shell.Language;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>The tips pop-up's text: the next tip each time it opens, so a player who asks again learns something new.</summary>
public sealed class TipsCard : Component
{
    /// <summary>The tips' words in the language table, in the order they are shown.</summary>
    public static readonly string[] Tips =
    [
        "tipHeadShot",
        "tipShield",
        "tipItemPrice",
        "tipVanishingBoss",
        "tipFlawless",
        "tipBarrier",
        "tipPull",
    ];

    public LocalizedText? text;

    private int _next;

    protected override void OnEnable()
    {
        text?.Show(Tips[_next]);
        _next = (_next + 1) % Tips.Length;
    }
}
