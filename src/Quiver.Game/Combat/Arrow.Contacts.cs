using System.Numerics;
using Quiver.Platform.Physics;

namespace Quiver.Game.Combat;

// Everything an arrow touches in one physics step is taken in the order it was met along the way: a helmet
// before the head inside it, whatever order the contacts were reported in.
public sealed partial class Arrow
{
    private readonly List<Collider2D> _contacts = new(4);
    private Action? _takeContacts;
    private Vector2 _tipBeforeStep;
    private bool _contactsPending;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFly)
        {
            return;
        }

        _contacts.Add(other);
        if (!_contactsPending)
        {
            _contactsPending = true;
            Scene.Coroutines.CallAfterFixedStep(this, _takeContacts ??= TakeContacts);
        }
    }

    /// <summary>Runs once the step's contacts are all in, still within the same physics step.</summary>
    private void TakeContacts()
    {
        _contactsPending = false;
        FirstMetFirst();
        for (var i = 0; i < _contacts.Count; i++)
        {
            Touch(_contacts[i]);
        }

        _contacts.Clear();
    }

    private void FirstMetFirst()
    {
        if (_contacts.Count < 2)
        {
            return;
        }

        var tip = TipPosition;
        var others = ~(1 << GameObject.Layer);
        if (!PhysicsWorld.Of(Scene).Raycast(_tipBeforeStep, new Vector2(tip.X, tip.Y), others, out var hit))
        {
            return;
        }

        var first = _contacts.IndexOf(hit.Collider);
        if (first > 0)
        {
            (_contacts[0], _contacts[first]) = (_contacts[first], _contacts[0]);
        }
    }

    private void ForgetContacts()
    {
        _contacts.Clear();
        _contactsPending = false;
        _knocks.Clear();
    }
}
