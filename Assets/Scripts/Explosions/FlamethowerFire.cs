namespace Deadrows;

/// <summary>One flame of a flamethrower: it burns the parts it passes through and may light them, stopping in one it lights unless it passes on.</summary>
public sealed class FlamethowerFire : Behaviour, IGunProjectile
{
    public Weapon? weapon;
    public BodyPartFire? fire;
    public GameObject? burst;
    public float damage = 1f;
    public float passChance = 0.5f;
    public float fireChance = 0.5f;

    /// <summary>The flame's own puffs, started afresh each time the flame is thrown.</summary>
    public ParticleSystem? puffs;

    public void ThrownBy(Weapon gun) => weapon = gun;

    protected override void OnEnable()
    {
        if (!IsAlive(puffs)) return;
        puffs.Stop(clear: true);
        puffs.Play();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<BodyPart>() is not { } part) return;
        if (burst is not null) Instantiate(burst, Transform.Position, 0f);
        // No contact point: the hit hurts and makes the zombie react, but draws no blood.
        part.TakeHit(weapon, Vector2.UnitX, Vector2.Zero);
        if (!EngineObject.IsAlive(part) || !PartIgnition.CanCatch(part)) return;
        if (fire is not null && fireChance > GameRandom.Value) PartIgnition.Light(part, fire, damage);
        if (passChance < GameRandom.Value) GoOut();
    }

    /// <summary>A pooled flame is switched off, ready to be thrown again; any other one goes.</summary>
    private void GoOut()
    {
        if (GetComponent<PooledLife>() is not null) GameObject.SetActive(false);
        else Destroy(GameObject);
    }
}
