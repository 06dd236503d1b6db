namespace Quiver.Platform.Animation;

/// <summary>
/// A small state machine shared by animators: states that each play a clip, bool parameters, and transitions
/// on those bools or at the end of a clip. The first state added is the default until another is chosen.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>Use as the source of a transition that leaves from whichever state is playing.</summary>
    public const string AnyState = "Any State";

    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, int> _stateIndex = [];
    private readonly List<string> _boolNames = [];
    private readonly List<bool> _boolDefaults = [];
    private readonly Dictionary<string, int> _boolIndex = [];

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<string> Bools => _boolNames;

    public string? DefaultState => _states.Count > 0 ? _states[DefaultIndex].Name : null;

    internal int DefaultIndex { get; private set; }

    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    internal List<bool> BoolDefaults => _boolDefaults;

    public AnimatorController AddState(string name, AnimationClip clip)
    {
        if (name == AnyState || !_stateIndex.TryAdd(name, _states.Count))
        {
            throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        }

        _states.Add(new AnimatorState(name, clip));
        return this;
    }

    public AnimatorController SetDefaultState(string name)
    {
        DefaultIndex = RequireState(name);
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        if (!_boolIndex.TryAdd(name, _boolNames.Count))
        {
            throw new ArgumentException($"The controller already has a bool '{name}'.", nameof(name));
        }

        _boolNames.Add(name);
        _boolDefaults.Add(defaultValue);
        return this;
    }

    /// <summary>From <paramref name="from"/> (or <see cref="AnyState"/>) to <paramref name="to"/> when the bool equals <paramref name="value"/>; with <paramref name="afterEnd"/> only once the clip has ended.</summary>
    public AnimatorController AddTransition(string from, string to, string parameter, bool value, bool afterEnd = false)
    {
        if (!_boolIndex.TryGetValue(parameter, out var p))
        {
            throw new ArgumentException($"The controller has no bool '{parameter}'.", nameof(parameter));
        }

        return Add(from, new AnimatorTransition(RequireState(to), p, value, afterEnd));
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> as soon as the clip has played to its end.</summary>
    public AnimatorController AddTransitionOnEnd(string from, string to) =>
        Add(from, new AnimatorTransition(RequireState(to), -1, false, AtEnd: true));

    internal int FindState(string name) => _stateIndex.GetValueOrDefault(name, -1);

    internal int FindBool(string name) => _boolIndex.GetValueOrDefault(name, -1);

    private AnimatorController Add(string from, AnimatorTransition transition)
    {
        if (from == AnyState)
        {
            AnyStateTransitions.Add(transition);
        }
        else
        {
            _states[RequireState(from)].Transitions.Add(transition);
        }

        return this;
    }

    private int RequireState(string name) =>
        _stateIndex.TryGetValue(name, out var i) ? i : throw new ArgumentException($"The controller has no state '{name}'.", nameof(name));
}
