namespace Deadrows.Platform;

/// <summary>
/// The definition of an animation state machine, built in code and shared by every animator that uses
/// it: parameters, states (the first added is the default), transitions and any-state transitions.
/// Once an animator has used it, it can no longer be changed.
/// </summary>
public sealed class AnimatorController : ISharedAsset
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private AnimatorState? defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried from whatever state plays, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            ThrowIfFrozen();
            if (value is not null && !states.Contains(value)) throw new ArgumentException("The state belongs to another controller.", nameof(value));
            defaultState = value;
        }
    }

    internal bool Frozen { get; private set; }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Adds a state playing a clip (or none).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ThrowIfFrozen();
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"The controller '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(this, name, clip, states.Count) { Speed = speed };
        states.Add(state);
        statesByName[name] = state;
        defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition taken from any state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ThrowIfFrozen();
        var transition = new AnimatorTransition(this, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    public override string ToString() => $"AnimatorController {Name}";

    internal void Freeze()
    {
        if (Frozen) return;
        Frozen = true;
        foreach (var state in states) state.Clip?.Freeze();
    }

    internal void ThrowIfFrozen()
    {
        if (Frozen) throw new InvalidOperationException($"The controller '{Name}' is shared by animators and can no longer change.");
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        ThrowIfFrozen();
        if (parametersByName.ContainsKey(name)) throw new ArgumentException($"The controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var parameter = new AnimatorParameter(name, type, defaultValue, parameters.Count);
        parameters.Add(parameter);
        parametersByName[name] = parameter;
        return this;
    }
}
