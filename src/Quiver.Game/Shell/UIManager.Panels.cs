using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

// The main menu's other panels: the menu shows and hides them, their own files fill them.
public sealed partial class UIManager
{
    public GameObject? settingPanel;
    public GameObject? ratePanel;
    public GameObject? starterPackPanel;
    public GameObject? noelPackPanel;

    /// <summary>The two store panels the coin store can be opened over.</summary>
    public GameObject? bowStorePanel;
    public GameObject? outfitPanel;
}
