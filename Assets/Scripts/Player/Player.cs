namespace Deadrows;

/// <summary>The player's character in the day scene.</summary>
public sealed class Player : Behaviour
{
    private const string HurtState = "HurtPlayer";
    private const float CryBelowHealth = 50f;
    private const int DaysPerDamageStep = 200;

    public static Player? Instance { get => DayState.Current.player; set => DayState.Current.player = value; }

    public CampaignGame? campaignGame;

    /// <summary>World x beyond which the player may not walk right.</summary>
    public float MaxMoveX = 30f;

    /// <summary>The held firearm fires only while this is on.</summary>
    public bool controllable = true;

    public PlayerBody? body;
    public AudioSource? audioSource;
    public Rigidbody2D? rb;
    public CameraShakePreset shake = CameraShakePreset.Medium;

    /// <summary>The day scene's screen animations; flashes "HurtPlayer" on every bite.</summary>
    public Animator? gameAnimator;

    public List<AudioClip> hurtAudios = new();

    /// <summary>Zombies holding the player now; kept by the zombies themselves.</summary>
    public int zombieContactCount;

    public bool isDead;

    /// <summary>The campaign health when the character died (game over then starts a new campaign record).</summary>
    public float healthAtDeath;

    /// <summary>A tool is being placed or thrown: walking, attacks, kicks, equipping and reloads are refused.</summary>
    public bool isPlacingItem;

    /// <summary>Zombie parts struck by the current kick.</summary>
    public int kickCount;

    /// <summary>The physics layer of the depth row the player stands on.</summary>
    public int groundLayer = 28;

    private bool InSandbox => campaignGame is { isPlayground: true };

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (isDead) return;
        if (DO.Campaign.playerHealth <= 0f)
        {
            Die();
            campaignGame?.Gameover();
        }
    }

    /// <summary>A bite or vomit: armor takes it first, then (in the campaign) health; the camera shakes either way.</summary>
    /// <summary>Raised for every hurt the player takes, with the damage as dealt (before armour and the day's factor).</summary>
    public event Action<float>? Hurting;

    public void Hurt(float damge)
    {
        if (isDead || CampaignGame.exited) return;
        Hurting?.Invoke(damge);
        var campaign = DO.Campaign;
        if (!InSandbox) damge *= Math.Max(campaign.day / DaysPerDamageStep, 1);
        if (body is { armor: > 0f } suit) suit.armor = MathF.Max(suit.armor - damge, 0f);
        else if (!InSandbox) campaign.playerHealth -= damge;
        CameraShake.Shake(shake);
        if (campaign.playerHealth < CryBelowHealth && audioSource is not null && hurtAudios.Count > 0)
        {
            audioSource.Clip = hurtAudios[GameRandom.Range(0, hurtAudios.Count)];
            audioSource.Play();
        }
        gameAnimator?.Play(HurtState, 0, 0f);
    }

    /// <summary>The character dies: it stops, and its body no longer follows the animation.</summary>
    public void Die()
    {
        isDead = true;
        healthAtDeath = DO.Campaign.playerHealth;
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        if (body?.GetComponent<Animator>() is { } bodyAnimator) Destroy(bodyAnimator);
    }

    /// <summary>Space: starts a kick.</summary>
    public void Kick()
    {
        if (!isDead && !isPlacingItem) kickCount = 0;
    }

    /// <summary>Q: takes the other firearm of the loadout in hand; there is none to take yet.</summary>
    public void SwapWeapon()
    {
    }

    /// <summary>E and F: takes the melee weapon of the loadout in hand; there is none to take yet.</summary>
    public void SwapMeleeWeapon()
    {
    }

    /// <summary>R: reloads the firearm in hand; there is none in hand yet.</summary>
    public void ReloadWeapon()
    {
    }
}
