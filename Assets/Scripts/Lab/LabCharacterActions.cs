namespace Deadrows.Lab;

/// <summary>What the lab character's clips call: footsteps while walking, an impact when the kick lands.</summary>
public sealed class LabCharacterActions : Behaviour
{
    /// <summary>The animator trigger that plays the kick.</summary>
    public const string KickTrigger = "Kick";

    public AudioSource? audioSource;
    public Animator? animator;
    public AudioClip? footstep;
    public AudioClip? kickImpact;

    /// <summary>Steps heard so far.</summary>
    public int steps;

    /// <summary>Kicks landed so far.</summary>
    public int kicks;

    /// <summary>Starts a kick (the lab's button calls this).</summary>
    public void Kick() => animator?.SetTrigger(KickTrigger);

    public void Step()
    {
        steps++;
        audioSource?.PlayOneShot(footstep, 0.6f);
    }

    public void KickHit()
    {
        kicks++;
        audioSource?.PlayOneShot(kickImpact);
    }
}
