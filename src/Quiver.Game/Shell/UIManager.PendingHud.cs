/*
 * Holds level objects: item and modeCampainPanel go on when a campaign level starts and off in
 * ReturnHome, while OnGameBreak hides m_breakOutGame.
 */
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

public sealed partial class UIManager
{
    public const string LevelWord = "Level";
    public GameObject? modeCampainPanel;
    public GameObject? item;
    public GameObject? m_breakOutGame;
    public GameObject? animBoss;
    public UIText? levelTxtModeCampainPanel;

    public void OnStartModeCampain() { }

    private void ShowProgressHolder() { }

}
