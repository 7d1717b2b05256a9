namespace Deadrows;

/// <summary>A tool the player stands on the street (or throws): a see-through preview while placed, then a working object.</summary>
public class Tool : Behaviour
{
    public float health = 100f;
    public bool placeable = true;
    public bool onPlace;
    public bool placed;
    public bool damageable;
    public GameObject? hitEffect;
    public ThownObject? thrownObject;
    public string? usedItemName;
    public bool holdOnHand;

    /// <summary>Enters the preview state.</summary>
    public virtual void OnPlace() => onPlace = true;

    /// <summary>Enters the standing state.</summary>
    public virtual void Placed()
    {
        onPlace = false;
        placed = true;
    }

    /// <summary>Resumes game time and cancels the placement.</summary>
    public virtual void Cancel()
    {
    }

    /// <summary>Takes damage from a zombie.</summary>
    public virtual void Hurt(float damage)
    {
        if (!damageable) return;
        health -= damage;
        if (health <= 0f) Die();
    }

    /// <summary>Removes the tool.</summary>
    public virtual void Die() => Destroy(GameObject);
}
