namespace Deadrows;

/// <summary>The pistol's charge: each time the magazine runs dry it may drop a charge at the player's feet, the likelier the more hurt the player is.</summary>
public class M1911CM : Behaviour
{
    public const float DropAfter = 0.2f;

    public Weapon? weapon;
    public AudioSource? audiosource;
    public AudioClip? startAudio;
    public GameObject? deployObject;

    /// <summary>The chance at full health; each point of health lost adds a hundredth, up to certainty.</summary>
    public float deployChance = 0.5f;

    public bool triggered;

    /// <summary>The chance of a drop at a health.</summary>
    public static float Chance(float deployChance, float playerHealth) => Math.Clamp(deployChance + 1f - playerHealth / 100f, deployChance, 1f);

    protected override void Update()
    {
        if (weapon is null) return;
        if (triggered || weapon.ammo != 0)
        {
            if (weapon.ammo >= 1) triggered = false;
            return;
        }
        triggered = true;
        if (GameRandom.Value < Chance(deployChance, DO.Campaign.playerHealth)) Invoke(nameof(Explosion), DropAfter);
    }

    public void Explosion()
    {
        if (deployObject is null || weapon?.player is not { } player) return;
        Instantiate(deployObject, player.Transform.Position, 0f).SetActive(true);
        if (startAudio is not null) audiosource?.PlayOneShot(startAudio);
    }
}
