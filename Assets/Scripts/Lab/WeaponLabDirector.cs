namespace Deadrows;

/// <summary>
/// The weapon lab's running order: the blade swings at its interval, the bow on its stand shoots
/// alternately level and down into the road, and at their set times a fire starts and a blast goes off.
/// </summary>
public sealed class WeaponLabDirector : Behaviour
{
    public MeleeWeapon? meleeWeapon;
    public float swingInterval = 1.1f;
    public Weapon? bow;
    public float shotInterval = 0.8f;

    /// <summary>The stand's aims in turn, in degrees: level at the shield, then down into the road.</summary>
    public List<float> aims = new();

    public GameObject? fire;
    public Vector2 firePoint;
    public float fireAt = 0.5f;
    public GameObject? blast;
    public Vector2 blastPoint;
    public float blastAt = 2.5f;

    private int shot;

    protected override void Start()
    {
        meleeWeapon?.Weakup();
        if (meleeWeapon is not null) InvokeRepeating(nameof(Swing), 0.2f, swingInterval);
        if (bow is not null) InvokeRepeating(nameof(Shoot), 0.1f, shotInterval);
        if (fire is not null) Invoke(nameof(Ignite), fireAt);
        if (blast is not null) Invoke(nameof(Blast), blastAt);
    }

    public void Swing() => meleeWeapon?.Attack();

    public void Shoot()
    {
        if (bow is null) return;
        if (aims.Count > 0) bow.Transform.Rotation = aims[shot++ % aims.Count];
        bow.magazine?.GameObject.SetActive(true);
        bow.Fire();
    }

    public void Ignite()
    {
        if (fire is not null) Instantiate(fire, firePoint, 0f);
    }

    public void Blast()
    {
        if (blast is not null) Instantiate(blast, blastPoint, 0f);
    }
}
