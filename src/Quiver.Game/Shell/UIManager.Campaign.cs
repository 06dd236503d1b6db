using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

public sealed partial class UIManager
{
    /// <summary>Player 1's pull line: a ring where the touch began, a ring at the finger and the line between.</summary>
    public GameObject? startHintFire1;
    public GameObject? endHintFire1;
    public LineRenderer? lineHintFire1;

    /// <summary>Player 2's pull line.</summary>
    public GameObject? startHintFire2;
    public GameObject? endHintFire2;
    public LineRenderer? lineHintFire2;

    /// <summary>Tutorial hand markers: a shown tay1 is a pressed finger, a shown tay0 a lifted one.</summary>
    public GameObject? tay0;
    public GameObject? tay1;

    /// <summary>The tutorial's hand animation; the first kill of a level takes it away.</summary>
    public GameObject? animTutorial;
}
