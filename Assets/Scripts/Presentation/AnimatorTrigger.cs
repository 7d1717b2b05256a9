namespace Deadrows;

/// <summary>Plays an animation state when anything enters one of this object's triggers.</summary>
public sealed class AnimatorTrigger : Behaviour
{
    public Animator? animator;

    /// <summary>Its name is the state played.</summary>
    public AnimationClip? animationClip;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (animationClip is not null) animator?.Play(animationClip.Name);
    }
}
