namespace Deadrows;

/// <summary>
/// The heartbeat warning: its controller beats (a pulse over the screen and a thump) once health is low,
/// faster and louder as health falls, from once a beat at 50 to twice as fast at 0; a steady red
/// vignette darkens the screen's edges as health falls. It switches off at death.
/// </summary>
public sealed class Heartbeat : Behaviour
{
    public const float FullHealth = 100f;
    public const float SlowestBelow = 50f;

    /// <summary>The vignette starts to show below this health.</summary>
    public const float VignetteBelow = 75f;

    public const float StrongestVignette = 0.85f;
    public const float QuietestBeat = 0.55f;

    public Animator? animator;
    public AudioSource? audioSource;
    public AudioClip? heartbeatAudio;

    /// <summary>The steady red at the screen's edges.</summary>
    public Image? vignette;

    // Game over starts a new campaign record at once, so the dead player is asked as well as the record.
    protected override void Update()
    {
        if (DO.Campaign.playerHealth <= 0f || Player.Instance is { isDead: true }) GameObject.SetActive(false);
        else if (vignette is not null) vignette.Color = vignette.Color.WithAlpha(VignetteStrength(DO.Campaign.playerHealth));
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

    /// <summary>0 at 75 health and above, growing to its strongest at 0.</summary>
    public static float VignetteStrength(float health) => StrongestVignette * Math.Clamp(1f - health / VignetteBelow, 0f, 1f);

    /// <summary>A beat's loudness: soft at 50 health, full at 0.</summary>
    public static float BeatVolume(float health) => QuietestBeat + (1f - QuietestBeat) * Math.Clamp(1f - health / SlowestBelow, 0f, 1f);

    /// <summary>One beat's thump, called by the beat's clip.</summary>
    public void PlayAudio()
    {
        if (heartbeatAudio is not null) audioSource?.PlayOneShot(heartbeatAudio, BeatVolume(DO.Campaign.playerHealth));
    }
}
