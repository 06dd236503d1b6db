using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>
/// A two-player score plate, on its score text: the caption naming the player whose points it shows and the
/// plate in that player's colour, so the two can change sides with the layout.
/// </summary>
public sealed class ScorePlate : Component
{
    public LocalizedText? caption;
    public Image? face;
    public Color player1Color;
    public Color player2Color;

    public void Show(bool isPlayer1)
    {
        caption?.SetValue(isPlayer1 ? "1" : "2");
        face?.Color = isPlayer1 ? player1Color : player2Color;
    }
}
