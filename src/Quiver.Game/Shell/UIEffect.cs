using System.Numerics;
using Quiver.Platform.Animation;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// Button press feedback and the small animation-event handlers of the menus: a pressed button shrinks, a
/// released one comes back, a panel closes unless a roulette is still turning, the tutorial ends.
/// </summary>
public sealed class UIEffect : Component
{
    public static readonly Vector3 PressedScale = new(0.9f, 0.9f, 1f);

    /// <summary>The mode buttons' pressed scale flattens depth too; a flat widget looks the same either way.</summary>
    public static readonly Vector3 PressedModeScale = new(0.9f, 0.9f, 0f);

    /// <summary>The click sound and the pressed look.</summary>
    public void EffectClickDownButton(GameObject obj)
    {
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.clickButton);
        }

        obj.Transform.LocalScale = PressedScale;
    }

    public void EffectClickDownModeCampain(GameObject obj) => obj.Transform.LocalScale = PressedModeScale;

    public void EffectClickDownMode2Player(GameObject obj) => obj.Transform.LocalScale = PressedModeScale;

    public void EffectClickUpButton(GameObject obj) => obj.Transform.LocalScale = Vector3.One;

    /// <summary>Hides the panel, except while the completed-list roulette turns: its prize must be seen.</summary>
    public void SetDeactivePanel(GameObject panel)
    {
        if (UIManager.instance is { isRandomGift: true })
        {
            return;
        }

        panel.SetActive(false);
    }

    public void EndTutorial() => UIManager.instance?.EndTutorial();

    /// <summary>Stops this object's animator, leaving it on its last pose.</summary>
    public void EndAnimation()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }
}
