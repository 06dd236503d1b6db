using System.Numerics;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Animation;

/// <summary>
/// A clip tied to one animator's objects: track paths resolved once, event receivers resolved on first use.
/// A path or method that cannot be found is warned about once and then skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Animator _animator;
    private readonly Transform?[] _targets;
    private readonly Renderer?[] _renderers;
    private readonly EventReceivers?[] _receivers;

    public ClipBinding(Animator animator, AnimationClip clip)
    {
        _animator = animator;
        Clip = clip;
        var tracks = clip.Tracks;
        _targets = new Transform?[tracks.Count];
        _renderers = new Renderer?[tracks.Count];
        _receivers = new EventReceivers?[clip.EventList.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Path;
            var target = path.Length == 0 ? animator.Transform : animator.Transform.Find(path);
            if (target is null)
            {
                Warn($"clip '{clip.Name}' keys '{path}', which is not below '{animator.GameObject.Name}'.");
                continue;
            }

            _targets[i] = target;
            if (tracks[i].Property == ClipProperty.Color)
            {
                _renderers[i] = target.GameObject.GetComponent<Renderer>();
                if (_renderers[i] is null)
                {
                    Warn($"clip '{clip.Name}' keys the colour of '{target.GameObject.Name}', which has no renderer.");
                }
            }
        }
    }

    public AnimationClip Clip { get; }

    public void Apply(float time)
    {
        var tracks = Clip.Tracks;
        for (var i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target is null || target.GameObject.IsDestroyed)
            {
                continue;
            }

            var v = tracks[i].Evaluate(time);
            switch (tracks[i].Property)
            {
                case ClipProperty.LocalPosition:
                    target.LocalPosition = new Vector3(v.X, v.Y, target.LocalPosition.Z);
                    break;
                case ClipProperty.LocalScale:
                    target.LocalScale = new Vector3(v.X, v.Y, target.LocalScale.Z);
                    break;
                case ClipProperty.LocalRotation:
                    target.LocalRotation = v.X;
                    break;
                case ClipProperty.Color:
                    _renderers[i]?.Color = new Color(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));
                    break;
                case ClipProperty.Shown:
                    target.GameObject.SetActive(v.X >= 0.5f);
                    break;
            }
        }
    }

    /// <summary>
    /// Fires the events the clip time passed on its way from <paramref name="from"/> to <paramref name="to"/>, across
    /// <paramref name="wraps"/> ends of a looping clip; false once an event moved the animator elsewhere.
    /// </summary>
    public bool FireEvents(double from, double to, int wraps, bool fresh, int entry)
    {
        if (Clip.EventList.Count == 0)
        {
            return true;
        }

        if (wraps == 0)
        {
            return FireRange(from, to, fresh, entry);
        }

        double length = Clip.Length;
        if (!FireRange(from, length, fresh, entry))
        {
            return false;
        }

        for (var k = 1; k < wraps; k++)
        {
            if (!FireRange(0, length, includeFrom: true, entry))
            {
                return false;
            }
        }

        return FireRange(0, to, includeFrom: true, entry);
    }

    private static byte Channel(float f) => (byte)Math.Clamp(MathF.Round(f), 0f, 255f);

    /// <summary>The events in (from, to], or [from, to] when a play or a cycle has just begun.</summary>
    private bool FireRange(double from, double to, bool includeFrom, int entry)
    {
        var events = Clip.EventList;
        for (var i = 0; i < events.Count; i++)
        {
            double t = events[i].Time;
            if (t > to)
            {
                break;
            }

            if (t < from || (t == from && !includeFrom))
            {
                continue;
            }

            Fire(i);
            if (!_animator.IsStillOn(entry))
            {
                return false;
            }
        }

        return true;
    }

    private void Fire(int index)
    {
        var e = Clip.EventList[index];
        var receivers = _receivers[index];
        if (receivers is null)
        {
            // Resolved when first due, so components added after the animator woke are found too.
            receivers = EventMethodResolver.Resolve(_animator.GameObject, e);
            _receivers[index] = receivers;
            if (receivers.IsEmpty)
            {
                Warn($"clip '{Clip.Name}' calls '{e.Method}' at {e.Time} s, but no component on '{_animator.GameObject.Name}' has such a method.");
            }
        }

        receivers.Invoke(e, _animator.Runtime);
    }

    private void Warn(string message) => _animator.GameObject.Scene?.Runtime.Log.Warning($"Animator on '{_animator.GameObject.Name}': {message}");
}
