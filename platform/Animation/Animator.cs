namespace Deadrows.Platform;

/// <summary>
/// Plays a controller's state machine on this object and its descendants. Evaluated once per frame
/// after Update and the named operations (scaled time unless <see cref="UseUnscaledTime"/>): time moves
/// on, the clip's events passed are called in order on this object's behaviours, one transition may be
/// taken, and the pose is written. A disabled animator, or a time scale of 0, freezes the pose where it is
/// and keeps its state and time for when it runs again. Only layer 0 exists.
/// </summary>
public sealed class Animator : Behaviour
{
    [TemplateField] private AnimatorController? controller;
    private AnimatorPlayer? player;
    private AnimationBindings? bindings;
    private HashSet<string>? warned;

    /// <summary>The state machine definition; setting another one starts again from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            bindings = player?.Bindings ?? bindings;
            player = null;
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    [field: TemplateField] public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, through pauses (screens shown while the game is paused).</summary>
    [field: TemplateField] public bool UseUnscaledTime { get; set; }

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    /// <summary>Sets a trigger; it stays set until a transition testing it is taken.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0.0;

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0.0;

    public bool HasParameter(string name) => controller?.FindParameter(name) is not null;

    /// <summary>
    /// Plays a state at once from a normalized time; without a time, a state that already plays goes on
    /// and another one starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryResolve(stateName, layer, out var running, out var state)) return;
        if (float.IsNegativeInfinity(normalizedTime) && running.Playing.State == state && !running.IsFading) return;
        running.Play(state, StartTime(state, normalizedTime));
    }

    /// <summary>Cross-fades into a state over a fraction of the playing state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryResolve(stateName, layer, out var running, out var state)) return;
        var sourceLength = running.Playing.State?.Length ?? 1f;
        running.CrossFade(state, StartTime(state, normalizedTime), normalizedDuration * sourceLength);
    }

    /// <summary>Cross-fades into a state over some seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryResolve(stateName, layer, out var running, out var state)) return;
        running.CrossFade(state, StartTime(state, normalizedTime), seconds);
    }

    /// <summary>The state that plays; during a cross-fade, the one being left.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        var running = Running();
        return Info(running is null ? null : running.IsFading ? running.FadingFrom : running.Playing);
    }

    /// <summary>During a cross-fade, the state being entered; otherwise an empty info.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0)
    {
        var running = Running();
        return Info(running is { IsFading: true } ? running.Playing : null);
    }

    public bool IsInTransition(int layer = 0) => Running()?.IsFading ?? false;

    /// <summary>The name of the state that plays (see <see cref="GetCurrentAnimatorStateInfo"/>), or "".</summary>
    public string CurrentStateName => GetCurrentAnimatorStateInfo().Name;

    /// <summary>Whether the state that plays has that name.</summary>
    public bool IsName(string stateName) => GetCurrentAnimatorStateInfo().IsName(stateName);

    /// <summary>
    /// Starts over: the default state from its beginning, every parameter (triggers too) at its default,
    /// and every property the clips moved back at the value it had before this animator first moved it.
    /// </summary>
    public void ResetToDefault() => Running()?.ResetToDefault();

    /// <summary>Finds the animated descendants by their paths again; renamed ones are left alone from now on.</summary>
    public void Rebind() => Running()?.Rebind();

    protected override void OnEnable() => GameObject.Runtime.Module<AnimationModule>().Add(this);

    protected override void OnDisable() => GameObject.Runtime.FindModule<AnimationModule>()?.Remove(this);

    internal void Evaluate(float scaledSeconds, float unscaledSeconds)
    {
        var seconds = UseUnscaledTime ? unscaledSeconds : scaledSeconds;
        if (seconds <= 0f) return;
        Running()?.Evaluate(seconds);
    }

    private AnimatorPlayer? Running()
    {
        if (player is null && controller is not null) player = new AnimatorPlayer(this, controller, bindings);
        return player;
    }

    private static double StartTime(AnimatorState state, float normalizedTime) =>
        float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) * state.Length : 0.0;

    private bool TryResolve(string stateName, int layer, out AnimatorPlayer running, out AnimatorState state)
    {
        running = Running()!;
        state = null!;
        if (layer > 0) Warn($"layer {layer}", $"The animator of '{Name}' has only layer 0.");
        if (running is null)
        {
            Warn(stateName, $"The animator of '{Name}' has no controller to play '{stateName}'.");
            return false;
        }
        var found = running.Controller.FindState(stateName);
        if (found is null)
        {
            Warn(stateName, $"The controller '{running.Controller.Name}' of '{Name}' has no state '{stateName}'.");
            return false;
        }
        state = found;
        return true;
    }

    private void Set(string name, AnimatorParameterType type, double value)
    {
        if (Parameter(name, type) is { } parameter) Running()![parameter] = value;
    }

    private double Get(string name, AnimatorParameterType type) =>
        Parameter(name, type) is { } parameter ? Running()![parameter] : 0.0;

    private AnimatorParameter? Parameter(string name, AnimatorParameterType type)
    {
        var parameter = controller?.FindParameter(name);
        if (parameter is not null && parameter.Type == type) return parameter;
        Warn(name, parameter is null
            ? $"The animator of '{Name}' has no parameter '{name}'."
            : $"The parameter '{name}' of '{Name}' is a {parameter.Type}, not a {type}.");
        return null;
    }

    private static AnimatorStateInfo Info(StatePlayback? playback) =>
        playback?.State is { } state
            ? new AnimatorStateInfo(state.Name, (float)playback.NormalizedTime, state.Length, state.Loop, state.Speed)
            : new AnimatorStateInfo(string.Empty, 0f, 0f, false, 0f);

    /// <summary>Logs a problem once per animator and key, since game code may repeat it every frame.</summary>
    private void Warn(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key)) GameObject.Runtime.Log.Warning(message);
    }
}
