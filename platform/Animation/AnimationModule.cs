namespace Deadrows.Platform;

/// <summary>Evaluates every enabled animator once per frame, after Update and the named operations.</summary>
public sealed class AnimationModule : EngineModule
{
    private readonly List<Animator?> animators = new();
    private int evaluating = -1;
    private bool hasGaps;

    /// <summary>Animators that run.</summary>
    public int Count { get; private set; }

    internal void Add(Animator animator)
    {
        animators.Add(animator);
        Count++;
    }

    internal void Remove(Animator animator)
    {
        var index = animators.IndexOf(animator);
        if (index < 0) return;
        // Removal during the evaluation loop leaves a gap, so the loop's indices stay valid.
        animators[index] = null;
        hasGaps = true;
        Count--;
        if (evaluating < 0) Compact();
    }

    protected internal override void AfterUpdate(float deltaSeconds)
    {
        var unscaled = Runtime.Clock.UnscaledDelta;
        var count = animators.Count;
        for (evaluating = 0; evaluating < count; evaluating++)
        {
            var animator = animators[evaluating];
            if (animator is null) continue;
            try
            {
                animator.Evaluate(deltaSeconds, unscaled);
            }
            catch (Exception exception)
            {
                Runtime.Log.Exception(exception, $"Animation of {animator}");
            }
        }
        evaluating = -1;
        Compact();
    }

    private void Compact()
    {
        if (!hasGaps) return;
        animators.RemoveAll(static a => a is null);
        hasGaps = false;
    }
}
