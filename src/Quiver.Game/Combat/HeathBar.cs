using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>Keeps a moving fighter's health bar under it.</summary>
public sealed class HeathBar : Component
{
    public StickMan? stickMan;

    protected override void Update()
    {
        if (stickMan is { IsDestroyed: false, isMove: true })
        {
            stickMan.SetPostionHealthBar(GameObject);
        }
    }
}
