using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content.Interface;

/// <summary>The press-down feedback of the game's buttons: 90 % while held, back to full size on release.</summary>
public sealed class PressScale : Component
{
    public float PressedScale { get; set; } = 0.9f;

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        button?.PressedDown.AddListener(() => Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1f));
        button?.PressedUp.AddListener(() => Transform.LocalScale = Vector3.One);
    }
}
