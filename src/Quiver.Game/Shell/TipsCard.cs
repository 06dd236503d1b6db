using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>The tips pop-up's text: the next tip each time it opens, so a player who asks again learns something new.</summary>
public sealed class TipsCard : Component
{
    public static readonly string[] Tips =
    [
        "A head shot deals double damage.",
        "The shield stops every arrow for five seconds.",
        "Heal and shield cost 500 gold each when you have none left.",
        "From level 31 a boss may vanish as your arrow comes close, and appear somewhere else.",
        "Win without losing any health for a flawless win.",
        "The barrier bobs up and down: wait for the gap, or shoot over it.",
        "Pull further back for a stronger shot; the dotted line shows its path.",
    ];

    public UIText? text;

    private int _next;

    protected override void OnEnable()
    {
        text?.Text = Tips[_next];
        _next = (_next + 1) % Tips.Length;
    }
}
