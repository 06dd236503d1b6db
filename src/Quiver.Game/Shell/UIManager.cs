using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>The interface singleton: panels, read-outs, and the in-game pull line and markers.</summary>
public sealed partial class UIManager : Component
{
    public static UIManager? instance;

    /// <summary>The interface canvas; health bars, banners and damage numbers are placed under it.</summary>
    public Transform? canvas;

    public GameObject? startHintFire1;
    public GameObject? endHintFire1;
    public LineRenderer? lineHintFire1;
    public GameObject? startHintFire2;
    public GameObject? endHintFire2;
    public LineRenderer? lineHintFire2;

    /// <summary>Tutorial hand markers.</summary>
    public GameObject? tay0;
    public GameObject? tay1;

    /// <summary>The gold read-out that flying coins home in on.</summary>
    public Transform? goldMainPanel;

    // Placeholders: being written.
    public void EffectCoinMoneyPanel(int coinAdd, bool isSound) { }
    public void RunEffectGold(int goldAdded, bool isSound) { }
    public void SetScoreTxtPlayer(bool isPlayer1) { }
    public void OnLoseGameModeCampain() { }
}
