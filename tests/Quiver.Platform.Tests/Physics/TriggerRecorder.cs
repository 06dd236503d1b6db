using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Physics;

/// <summary>Notes every trigger enter its object gets, and can act inside the callback.</summary>
public sealed class TriggerRecorder : Component
{
    public List<Collider2D> Entered { get; } = [];

    public Action<TriggerRecorder, Collider2D>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Entered.Add(other);
        OnEnter?.Invoke(this, other);
    }
}
