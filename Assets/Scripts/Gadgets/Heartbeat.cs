namespace Deadrows;

/// <summary>
/// The heartbeat warning: its controller beats (a pulse over the screen and a thump) once health is low,
/// faster as health falls, from once a beat at 50 to twice as fast at 0; it switches off at death.
/// </summary>
public sealed class Heartbeat : Behaviour
{
    public const float FullHealth = 100f;
    public const float SlowestBelow = 50f;

    public Animator? animator;
    public AudioSource? audioSource;
    public AudioClip? heartbeatAudio;

    // Game over starts a new campaign record at once, so the dead player is asked as well as the record.
    protected override void Update()
    {
        if (DO.Campaign.playerHealth <= 0f || Player.Instance is { isDead: true }) GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        var health = DO.Campaign.playerHealth;
        if (health <= 0f || animator is null) return;
        if (health < FullHealth) animator.SetFloat("speed", BeatSpeed(health));
        animator.SetFloat("health", health);
    }

    /// <summary>1 at 50 health and above, 2 at 0.</summary>
    public static float BeatSpeed(float health) => 1f + Math.Clamp(1f - health / SlowestBelow, 0f, 1f);

    /// <summary>One beat's thump, called by the beat's clip.</summary>
    public void PlayAudio()
    {
        if (heartbeatAudio is not null) audioSource?.PlayOneShot(heartbeatAudio);
    }
}
