using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Combat;

/// <summary>
/// What an outfit needs of the figure wearing it: the renderers its skin tints and, per body part, where the
/// pieces hang.
/// </summary>
public sealed class AddOutfitStickMan : Component
{
    /// <summary>The skin of the limbs and the head (arena figures).</summary>
    public List<Renderer> spriteBody = [];

    /// <summary>The skin of the torso (arena figures).</summary>
    public List<Renderer> torsoSprite = [];

    /// <summary>The body images of an interface figure.</summary>
    public List<Image> imgBody = [];

    /// <summary>The torso image of an interface figure.</summary>
    public List<Image> torsoImg = [];

    /// <summary>
    /// Per <see cref="BodyPart_StickMan"/>, the object pieces hang on, in a frame that fits any build: the head's
    /// is its centre with the head one unit across the radius; the torso's its shoulder line, x forward and y
    /// up; a limb's its root joint, x running along the limb; a foot's its ankle, x forward.
    /// </summary>
    public Transform?[] body = new Transform?[12];

    /// <summary>What tells the side apart on a bare figure (headband, crown, sash); a costume takes its place.</summary>
    public GameObject[] marks = [];

    public void SetSkinStickMan(Color color)
    {
        Tint(spriteBody, color);
        Tint(torsoSprite, color);
    }

    public void SetSkinStickManUI(Color color)
    {
        foreach (var image in imgBody)
        {
            image.Color = color;
        }

        foreach (var image in torsoImg)
        {
            image.Color = color;
        }
    }

    /// <summary>Puts the side's mark away once the figure is dressed.</summary>
    public void HideMarks()
    {
        foreach (var mark in marks)
        {
            mark.SetActive(false);
        }
    }

    private static void Tint(List<Renderer> renderers, Color color)
    {
        foreach (var renderer in renderers)
        {
            renderer.Color = color;
        }
    }
}
