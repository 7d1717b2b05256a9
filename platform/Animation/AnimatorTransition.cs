namespace Deadrows.Platform;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold and,
/// with an exit time, when the source state's normalized time reaches that time (each pass for a looping
/// clip with an exit time below 1). A transition with neither conditions nor exit time is never taken.
/// Built with its fluent methods while the controller is defined.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state (1 = the end of its first pass).</summary>
    public float ExitTime { get; private set; }

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; private set; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; } = true;

    /// <summary>Adds a condition on a parameter (which must exist on the controller).</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        controller.ThrowIfFrozen();
        var definition = controller.FindParameter(parameter)
            ?? throw new ArgumentException($"The controller '{controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        conditions.Add(new AnimatorCondition(definition, mode, threshold));
        return this;
    }

    /// <summary>Taken while a bool is true or a trigger is set.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Taken while a bool is false.</summary>
    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Waits until the source state reaches a normalized time.</summary>
    public AnimatorTransition ExitAt(float normalizedTime)
    {
        controller.ThrowIfFrozen();
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over some seconds.</summary>
    public AnimatorTransition Over(float seconds)
    {
        controller.ThrowIfFrozen();
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Starts the destination at a normalized time.</summary>
    public AnimatorTransition StartAt(float normalizedTime)
    {
        controller.ThrowIfFrozen();
        Offset = normalizedTime;
        return this;
    }

    /// <summary>Keeps an any-state transition from restarting its own destination.</summary>
    public AnimatorTransition NotToSelf()
    {
        controller.ThrowIfFrozen();
        CanTransitionToSelf = false;
        return this;
    }

    internal bool IsUsable => HasExitTime || conditions.Count > 0;
}
