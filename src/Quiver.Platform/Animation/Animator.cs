using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and the objects below it, stepped by the
/// scene's <see cref="AnimatorSystem"/> after Update. Disabling the component holds the pose (no time passes, no
/// events fire) and enabling it again goes on from there; hiding the object and showing it again starts over from
/// the default state (parameters are kept), so a pop-up plays afresh each time it is shown.
/// </summary>
public sealed class Animator : Component
{
    // Summed frame times miss an exact clip end by a rounding error.
    private const double EndTolerance = 1e-6;

    private AnimatorController? _controller;
    private bool[] _bools = [];
    private ClipBinding?[] _bindings = [];
    private List<string>? _warned;
    private int _state = -1;
    private double _time;
    private bool _fresh;
    private int _entries;
    private bool _restartOnEnable;

    /// <summary>Setting a controller resets the parameters to its defaults and starts from its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bools = [];
            _bindings = [];
            _state = -1;
            EnsureSized();
        }
    }

    /// <summary>Multiplies the frame time (0 holds still; negative counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so a time scale of 0 does not hold it.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentState => _state >= 0 && _controller is not null ? _controller.States[_state].Name : null;

    /// <summary>Seconds into the current state's clip (within the cycle for looping clips).</summary>
    public float StateTime => (float)_time;

    internal int SystemSlot { get; set; } = -1;

    public bool IsInState(string stateName) => CurrentState == stateName;

    public void SetBool(string name, bool value)
    {
        var i = Parameter(name);
        if (i >= 0)
        {
            _bools[i] = value;
        }
    }

    public bool GetBool(string name)
    {
        var i = Parameter(name);
        return i >= 0 && _bools[i];
    }

    /// <summary>Plays a state from its start; the next frame step moves it on and fires its events from time 0.</summary>
    public void Play(string stateName)
    {
        var i = _controller?.FindState(stateName) ?? -1;
        if (i < 0)
        {
            WarnOnce($"no state '{stateName}' to play.");
            return;
        }

        EnsureSized();
        Enter(i);
        _restartOnEnable = false;
    }

    /// <summary>Plays the default state from its start.</summary>
    public void Restart()
    {
        if (_controller is { States.Count: > 0 })
        {
            EnsureSized();
            Enter(_controller.DefaultIndex);
            _restartOnEnable = false;
        }
    }

    protected internal override void OnEnable()
    {
        if (_restartOnEnable)
        {
            _restartOnEnable = false;
            _state = -1;
        }

        AnimatorSystem.Of(Scene).Add(this);
    }

    protected internal override void OnDisable()
    {
        // Only a hidden object starts over; a disabled component just holds.
        _restartOnEnable = !GameObject.ActiveInHierarchy;
        GameObject.Scene?.GetSystem<AnimatorSystem>()?.Remove(this);
    }

    internal void Advance(float deltaTime)
    {
        var controller = _controller;
        if (controller is null || controller.States.Count == 0)
        {
            return;
        }

        EnsureSized();
        if (_state < 0)
        {
            Enter(controller.DefaultIndex);
        }

        TryTransition(endedNow: false);
        var entry = _entries;
        var binding = Binding(_state);
        var clip = binding.Clip;
        double length = clip.Length;
        var from = _time;
        var fresh = _fresh;
        _fresh = false;

        var to = _time + Math.Max(0f, deltaTime * Speed);
        var wraps = 0;
        if (length <= 0)
        {
            to = 0;
        }
        else if (clip.Loop)
        {
            if (to >= length - EndTolerance)
            {
                wraps = Math.Max(1, (int)Math.Floor((to + EndTolerance) / length));
                to = Math.Max(0, to - (wraps * length));
            }
        }
        else if (to >= length - EndTolerance)
        {
            to = length;
        }

        _time = to;
        binding.Apply((float)to);
        if (!binding.FireEvents(from, to, wraps, fresh, entry))
        {
            return;
        }

        var ended = wraps > 0 || (!clip.Loop && to >= length);
        if (ended && TryTransition(endedNow: true))
        {
            Binding(_state).Apply(0f);
        }
    }

    /// <summary>False once an event has played another state or taken the animator out of play.</summary>
    internal bool IsStillOn(int entry) => entry == _entries && IsActiveAndEnabled;

    private bool TryTransition(bool endedNow)
    {
        var controller = _controller!;
        var clip = controller.States[_state].Clip;
        var ended = endedNow || (!clip.Loop && _time >= clip.Length);
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].To != _state && Holds(any[i], ended))
            {
                Enter(any[i].To);
                return true;
            }
        }

        var own = controller.States[_state].Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i], ended))
            {
                Enter(own[i].To);
                return true;
            }
        }

        return false;
    }

    private bool Holds(AnimatorTransition t, bool ended) =>
        (t.Parameter < 0 || _bools[t.Parameter] == t.Value) && (!t.AtEnd || ended);

    private void Enter(int state)
    {
        _state = state;
        _time = 0;
        _fresh = true;
        _entries++;
    }

    private ClipBinding Binding(int state) => _bindings[state] ??= new ClipBinding(this, _controller!.States[state].Clip);

    private int Parameter(string name)
    {
        var i = _controller?.FindBool(name) ?? -1;
        if (i < 0)
        {
            WarnOnce($"no bool parameter '{name}'.");
            return -1;
        }

        EnsureSized();
        return i;
    }

    /// <summary>Keeps per-state and per-bool arrays as long as the controller's lists (it may gain states after assignment).</summary>
    private void EnsureSized()
    {
        if (_controller is null)
        {
            return;
        }

        if (_bindings.Length < _controller.States.Count)
        {
            Array.Resize(ref _bindings, _controller.States.Count);
        }

        var defaults = _controller.BoolDefaults;
        if (_bools.Length < defaults.Count)
        {
            var old = _bools.Length;
            Array.Resize(ref _bools, defaults.Count);
            for (var i = old; i < defaults.Count; i++)
            {
                _bools[i] = defaults[i];
            }
        }
    }

    private void WarnOnce(string message)
    {
        _warned ??= [];
        if (_warned.Contains(message))
        {
            return;
        }

        _warned.Add(message);
        GameObject.Scene?.Runtime.Log.Warning($"Animator on '{GameObject.Name}': {message}");
    }
}
