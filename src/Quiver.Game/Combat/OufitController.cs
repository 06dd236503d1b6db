using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>An outfit template's values: its name, skin tint and the hit points it adds. Its pieces hang on fighters.</summary>
public sealed class OufitController : Component
{
    /// <summary>Sorting layer name for outfit pieces shown inside interface screens.</summary>
    public const string LAYER_NAME = "UI";

    /// <summary>Skin id the character preview plays.</summary>
    public string idAnim = "";

    public Color skin = Color.White;

    public string nameOutfit = "";

    public int hpAdded;
}
