using System.Collections;
using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.UI;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    /// <summary>The bar hangs this far below the body root.</summary>
    public static readonly Vector3 HealthBarOffset = new(0f, -3f, 0f);

    public static readonly Vector3 HealthBarScale = new(0.5f, 0.6f, 1f);

    /// <summary>Fill the draining bar loses per physics step.</summary>
    public const float HealthBarDrainStep = 0.1f;

    /// <summary>Takes a health bar from the pool under the interface canvas, full, and hangs it under the fighter.</summary>
    public void SpawnHealthBar()
    {
        curHp = hp;
        if (healthBarTemplate is null)
        {
            return;
        }

        var bar = Scene.Pool.Spawn(healthBarTemplate, UIManager.instance?.canvas);
        bar.Transform.LocalScale = HealthBarScale;
        SetPostionHealthBar(bar);
        healthBar = bar.Transform.ChildCount > 0 ? bar.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        if (bar.GetComponent<HeathBar>() is { } follower)
        {
            follower.stickMan = this;
        }

        if (healthBar is not null)
        {
            healthBar.FillAmount = Health;
        }
    }

    /// <summary>Shows the hit points: at once, or draining down to them 0.1 a physics step. It never animates upward.</summary>
    public void SetHealthBar(bool isRunAnim)
    {
        if (healthBar is null)
        {
            return;
        }

        if (!isRunAnim)
        {
            healthBar.FillAmount = Health;
            return;
        }

        // A step now, then one a physics step (below) until the bar shows the hit points: a hit allocates nothing.
        DrainStep();
    }

    protected override void FixedUpdate() => DrainStep();

    /// <summary>Keeps a bar under the body root.</summary>
    public void SetPostionHealthBar(GameObject obj) => obj.Transform.Position = BodyRoot.Position + HealthBarOffset;

    /// <summary>Gives the bar back to the pool; a drain under way goes with it.</summary>
    public void ReturnHealthBar()
    {
        if (healthBar?.Transform.Parent is { } holder)
        {
            Scene.Pool.Despawn(holder.GameObject);
        }

        healthBar = null;
    }

    /// <summary>The fill the hit points call for, kept within the bar (an overkill shows an empty bar).</summary>
    private float Health => hp > 0f ? Math.Clamp(curHp / hp, 0f, 1f) : 0f;

    /// <summary>One step of a drain: a bar above the hit points loses a tenth, never going below them.</summary>
    private void DrainStep()
    {
        if (healthBar is { } bar && bar.FillAmount > Health)
        {
            bar.FillAmount = MathF.Max(bar.FillAmount - HealthBarDrainStep, Health);
        }
    }
}
