namespace Deadrows;

/// <summary>
/// What a bow adds to its gun: the right arm draws the string, an arrow is fetched from the quiver after
/// every shot, the player's strength makes each arrow hit harder, and the string sounds by that strength.
/// </summary>
public sealed class Bow : Behaviour
{
    /// <summary>From this strength on the string sounds hard.</summary>
    public const float HardStringStrength = 4f;

    private const float IkSeated = 1f;
    private const float IkLoose = 0.001f;

    public Weapon? weapon;
    public TwoBoneIKSolver? ikManager;
    public bool onUsing;
    public float penetrationPlayerScaler = 0.1f;
    public float damagePlayerScaler = 0.1f;
    public float stoppingPowerPlayerScaler = 0.1f;
    public AudioClip? drawStringLight;
    public AudioClip? drawStringHard;
    public AudioClip? releaseStringLight;
    public AudioClip? releaseStringHard;
    public GameObject? body;
    public float penetration;
    public float damage;
    public float stoppingPower;

    private Player? Holder => weapon?.player;

    private bool InHand => Holder is { } player && player.weapon == weapon && weapon is not null;

    /// <summary>A base value raised by strength: each point adds the scaler's share of it.</summary>
    public static float Scaled(float baseValue, float strength, float scaler) => baseValue + baseValue * strength * scaler;

    protected override void Start()
    {
        if (!InHand) ChangeDown();
        if (weapon is not null)
        {
            penetration = weapon.penetration;
            damage = weapon.damage;
            stoppingPower = weapon.stoppingPower;
        }
        body = Transform.Find("Body")?.GameObject;
    }

    protected override void Update()
    {
        if (!onUsing)
        {
            if (InHand && !Holder!.releaseRightHand)
            {
                onUsing = true;
                ChangeUp();
            }
            if (!onUsing) return;
        }
        if (!InHand || Holder!.releaseRightHand)
        {
            onUsing = false;
            ChangeDown();
        }
    }

    protected override void LateUpdate()
    {
        if (!InHand || weapon is null) return;
        var player = Holder!;
        BowPose.Apply(this, player);
        if (weapon.ammo == 0 && !weapon.onReload) weapon.Reload();
        if (ikManager is not null) ikManager.weight = weapon.newMagazineChanged ? IkSeated : IkLoose;
        body?.SetActive(!player.isPlacingItem);
    }

    /// <summary>The nocked arrow shows.</summary>
    public void ChangeUp() => weapon?.magazine?.GameObject.SetActive(true);

    /// <summary>Put away: no arrow nocked, so taking the bow again begins with fetching one.</summary>
    public void ChangeDown()
    {
        if (weapon is not null) weapon.ammo = 0;
        if (ikManager is not null) ikManager.weight = IkLoose;
        weapon?.magazine?.GameObject.SetActive(false);
    }

    /// <summary>The draw animation's string sound.</summary>
    public void PlayDrawStingAudio() => PlayString(drawStringLight, drawStringHard);

    public void PlayReleaseStingAudio() => PlayString(releaseStringLight, releaseStringHard);

    /// <summary>Sets the gun's numbers for a player's strength and returns the arrow's penetration budget.</summary>
    public float Draw(float strength)
    {
        if (weapon is null) return penetration;
        weapon.penetration = Scaled(penetration, strength, penetrationPlayerScaler);
        weapon.damage = Scaled(damage, strength, damagePlayerScaler);
        weapon.stoppingPower = Scaled(stoppingPower, strength, stoppingPowerPlayerScaler);
        return weapon.penetration;
    }

    /// <summary>The string sounds light for a weak player, hard from <see cref="HardStringStrength"/> on.</summary>
    public static AudioClip? StringSound(float strength, AudioClip? light, AudioClip? hard) => strength < HardStringStrength ? light : hard;

    private void PlayString(AudioClip? light, AudioClip? hard)
    {
        var clip = StringSound(Holder?.strength ?? 0f, light, hard);
        if (clip is not null && weapon?.audioSource is { } source) source.PlayOneShot(clip);
    }
}
