namespace Deadrows.Platform;

/// <summary>A state of a controller: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorTransition> transitions = new();
    private float speed = 1f;
    private string? speedParameter;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, int index)
    {
        this.controller = controller;
        Name = name;
        Clip = clip;
        Index = index;
    }

    public string Name { get; }

    /// <summary>The clip, or none: an empty state counts one second per pass and drives nothing.</summary>
    public AnimationClip? Clip { get; }

    internal int Index { get; }

    /// <summary>Playback rate (1 = as authored).</summary>
    public float Speed
    {
        get => speed;
        set
        {
            controller.ThrowIfFrozen();
            speed = value;
        }
    }

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter
    {
        get => speedParameter;
        set
        {
            controller.ThrowIfFrozen();
            if (value is not null && controller.FindParameter(value)?.Type is not AnimatorParameterType.Float)
                throw new ArgumentException($"The controller '{controller.Name}' has no float parameter '{value}'.", nameof(value));
            speedParameter = value;
        }
    }

    internal AnimatorParameter? SpeedMultiplier => speedParameter is null ? null : controller.FindParameter(speedParameter);

    /// <summary>Transitions in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds of one pass.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool Loop => Clip?.Loop ?? false;

    /// <summary>Adds a transition from this state.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.ThrowIfFrozen();
        var transition = new AnimatorTransition(controller, destination);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => $"AnimatorState {Name}";
}
