namespace Deadrows;

/// <summary>A weapon swung in hand: its blows are dealt by the trigger collider its swing animation moves.</summary>
public class MeleeWeapon : Behaviour
{
    public Transform? rightHandHandle;
    public Transform? leftHandHandle;
    public Animator? animator;
    public Player? player;
    public AudioSource? audioSource;
    public AudioClip? startAudio;
    public bool hideWhenSleep;
    public int hitCount;

    /// <summary>Starts one swing.</summary>
    public virtual void Attack()
    {
        hitCount = 0;
        animator?.SetTrigger("attack");
    }

    /// <summary>Taken in hand: sound on, the start sound once, the body shown.</summary>
    public virtual void Weakup()
    {
        if (audioSource is not null) audioSource.Enabled = true;
        if (startAudio is not null) audioSource?.PlayOneShot(startAudio);
        if (hideWhenSleep) Transform.Find("Body")?.GameObject.SetActive(true);
    }

    /// <summary>Put away: silent, at its holder's origin, the body hidden when it hides asleep.</summary>
    public virtual void Sleep()
    {
        if (audioSource is not null) audioSource.Enabled = false;
        Transform.SetLocalPose(Vector2.Zero, 0f);
        if (hideWhenSleep) Transform.Find("Body")?.GameObject.SetActive(false);
    }
}
