/*
 * Lets a test watch and steer the component life cycle: the hook overrides go through Note, which
 * writes to Journal and then runs the matching Do action, and Count reads the entries back.
 */
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests;

/// <summary>A component that writes "Label.Hook" to a journal for every hook and can act inside any of them.</summary>
public sealed class Probe : Component
{
    public string Label { get; set; } = "";

    /// <summary>
    /// Several probes can be given one list to record their order across objects; with null nothing
    /// is noted but the actions still run.
    /// </summary>
    public List<string>? Journal { get; set; }

    /// <summary>The label seen when Awake ran (to check values set before it).</summary>
    public string? LabelAtAwake { get; private set; }

    public Action<Probe>? DoAwake { get; set; }

    public Action<Probe>? DoEnable { get; set; }

    public Action<Probe>? DoStart { get; set; }

    public Action<Probe>? DoFixedUpdate { get; set; }

    public Action<Probe>? DoUpdate { get; set; }

    public Action<Probe>? DoLateUpdate { get; set; }

    public Action<Probe>? DoDisable { get; set; }

    public Action<Probe>? DoDestroy { get; set; }

    /// <summary>
    /// Matches the whole entry with the current Label, so entries written under an earlier label
    /// are not counted; 0 without a journal.
    /// </summary>
    public int Count(string hook) => Journal?.Count(l => l == $"{Label}.{hook}") ?? 0;

    protected internal override void Awake()
    {
        LabelAtAwake = Label;
        Note(nameof(Awake), DoAwake);
    }

    protected internal override void OnEnable() => Note(nameof(OnEnable), DoEnable);

    protected internal override void Start() => Note(nameof(Start), DoStart);

    protected internal override void FixedUpdate() => Note(nameof(FixedUpdate), DoFixedUpdate);

    protected internal override void Update() => Note(nameof(Update), DoUpdate);

    protected internal override void LateUpdate() => Note(nameof(LateUpdate), DoLateUpdate);

    protected internal override void OnDisable() => Note(nameof(OnDisable), DoDisable);

    protected internal override void OnDestroy() => Note(nameof(OnDestroy), DoDestroy);

    private void Note(string hook, Action<Probe>? action)
    {
        // Noted before the action runs, so hooks that the action sets off are listed after this
        // one.
        Journal?.Add($"{Label}.{hook}");
        action?.Invoke(this);
    }
}
