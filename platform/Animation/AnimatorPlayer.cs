namespace Deadrows.Platform;

/// <summary>
/// The running state machine of one animator: parameter values, the playing state, a cross-fade from
/// the previous state, and the evaluation of one frame (time, events, transitions, pose).
/// </summary>
internal sealed class AnimatorPlayer
{
    /// <summary>
    /// A state moves at most this many clip lengths in one frame (the rest is skipped), so a speed of any
    /// size costs bounded work and the unwrapped time stays a number that whole passes can be counted in.
    /// </summary>
    private const int MaxPassesPerFrame = 64;

    /// <summary>Frame times are float sums: a key or exit time this close counts as reached.</summary>
    private const double Tolerance = 1e-6;

    private readonly Animator owner;
    private readonly double[] values;
    private readonly StatePlayback playing = new();
    private readonly StatePlayback fadingFrom = new();
    private AnimationBindings? bindings;
    private float fadeDuration;
    private float fadeElapsed;
    private int generation;

    /// <summary>Plays a controller from its default state; bindings of an earlier controller keep their rest pose.</summary>
    public AnimatorPlayer(Animator owner, AnimatorController controller, AnimationBindings? bindings)
    {
        this.owner = owner;
        this.bindings = bindings;
        Controller = controller;
        controller.Freeze();
        values = new double[controller.Parameters.Count];
        StartOver();
    }

    public AnimatorController Controller { get; }

    public AnimationBindings? Bindings => bindings;

    public bool IsFading { get; private set; }

    public StatePlayback Playing => playing;

    public StatePlayback FadingFrom => fadingFrom;

    public double this[AnimatorParameter parameter]
    {
        get => values[parameter.Index];
        set => values[parameter.Index] = value;
    }

    /// <summary>Finds the animated objects by path again.</summary>
    public void Rebind()
    {
        if (bindings is null) bindings = new AnimationBindings(owner.Transform);
        else bindings.Rebind();
    }

    /// <summary>The default state from its start, parameters at their defaults, the bound properties at their rest pose.</summary>
    public void ResetToDefault()
    {
        StartOver();
        bindings?.Restore();
    }

    private void StartOver()
    {
        generation++;
        IsFading = false;
        foreach (var parameter in Controller.Parameters) values[parameter.Index] = parameter.DefaultValue;
        if (Controller.DefaultState is { } state) playing.Enter(state, 0.0);
        else playing.State = null;
    }

    /// <summary>Switches to a state at once, at a time in seconds.</summary>
    public void Play(AnimatorState state, double time)
    {
        generation++;
        IsFading = false;
        playing.Enter(state, Math.Max(0.0, time));
    }

    /// <summary>Fades from what plays now into a state over some seconds.</summary>
    public void CrossFade(AnimatorState state, double time, float seconds)
    {
        generation++;
        if (seconds <= 0f || playing.State is null)
        {
            Play(state, time);
            return;
        }
        fadingFrom.CopyFrom(playing);
        playing.Enter(state, Math.Max(0.0, time));
        IsFading = true;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    /// <summary>Advances by a frame's seconds: time, events in order, a transition, then the pose.</summary>
    public void Evaluate(float seconds)
    {
        if (playing.State is null) return;
        bindings ??= new AnimationBindings(owner.Transform);
        var started = generation;
        var previousNormalized = playing.NormalizedTime;
        if (Advance(playing, seconds) && IsFading && Advance(fadingFrom, seconds))
        {
            fadeElapsed += seconds;
            if (fadeElapsed >= fadeDuration - Tolerance) IsFading = false;
        }
        if (started == generation && owner.IsActiveAndEnabled && !IsFading)
            TryTransitions(previousNormalized, playing.NormalizedTime);
        if (owner.IsDestroyed || owner.GameObject.IsDestroyed) return;
        Sample();
    }

    private void Sample()
    {
        var weight = IsFading ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        if (IsFading && fadingFrom.State?.Clip is { } previousClip)
            bindings!.For(previousClip).Sample(fadingFrom.ClipTime, 1f - weight);
        if (playing.State?.Clip is { } clip) bindings!.For(clip).Sample(playing.ClipTime, weight);
        bindings!.Apply();
    }

    /// <summary>Moves a playback on and fires the events it passed; false when an event changed the state.</summary>
    private bool Advance(StatePlayback playback, float seconds)
    {
        var state = playback.State!;
        var speed = state.Speed * owner.Speed;
        if (state.SpeedMultiplier is { } multiplier) speed *= (float)values[multiplier.Index];
        var from = playback.Time;
        var to = from + BoundedStep((double)seconds * speed, state.Length);
        var inclusive = playback.Fresh;
        playback.Time = to;
        playback.Fresh = false;
        return state.Clip is not { Events.Count: > 0 } clip || to < from || FireEvents(clip, from, to, inclusive);
    }

    private bool FireEvents(AnimationClip clip, double from, double to, bool inclusive)
    {
        var events = clip.Events;
        var length = (double)clip.Length;
        // Each event fires in the window (low, high]; the window starts closed on a fresh state.
        var low = inclusive ? from - Tolerance : from + Tolerance;
        var high = to + Tolerance;
        double firstPass = 0, lastPass = 0;
        if (clip.Loop)
        {
            lastPass = Math.Floor(high / length);
            firstPass = Math.Max(Math.Floor(low / length), lastPass - MaxPassesPerFrame);
        }
        var started = generation;
        var passes = (int)Math.Clamp(lastPass - firstPass, 0, MaxPassesPerFrame);
        for (var passIndex = 0; passIndex <= passes; passIndex++)
        {
            var passStart = (firstPass + passIndex) * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = passStart + events[i].Time;
                if (at > high) break;
                if (at <= low) continue;
                owner.SendMessage(events[i].FunctionName, events[i].Argument);
                if (started != generation || !owner.IsActiveAndEnabled) return false;
            }
        }
        return true;
    }

    // A speed that is not a number stands still; one beyond what a frame can play is cut to the most it may.
    private static double BoundedStep(double step, float length)
    {
        if (!double.IsFinite(step)) return double.IsNaN(step) ? 0.0 : Math.CopySign(MaxPassesPerFrame * (double)length, step);
        return Math.Clamp(step, -MaxPassesPerFrame * (double)length, MaxPassesPerFrame * (double)length);
    }

    private void TryTransitions(double previousNormalized, double normalized)
    {
        var current = playing.State!;
        var anyState = Controller.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (transition.Destination == current && !transition.CanTransitionToSelf) continue;
            if (transition.Conditions.Count > 0 && ConditionsHold(transition))
            {
                Take(transition);
                return;
            }
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (!transition.IsUsable) continue;
            if (transition.HasExitTime && !ExitReached(transition.ExitTime, previousNormalized, normalized, current.Loop)) continue;
            if (!ConditionsHold(transition)) continue;
            Take(transition);
            return;
        }
    }

    private static bool ExitReached(float exitTime, double previous, double now, bool loop)
    {
        now += Tolerance;
        previous += Tolerance;
        if (!loop) return now >= exitTime;
        if (exitTime < 1f) return Math.Floor(now - exitTime) > Math.Floor(previous - exitTime);
        return previous < exitTime && now >= exitTime;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(values[conditions[i].Parameter.Index])) return false;
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Parameter.Type == AnimatorParameterType.Trigger) values[conditions[i].Parameter.Index] = 0.0;
        var destination = transition.Destination;
        CrossFade(destination, transition.Offset * destination.Length, transition.Duration);
    }
}
