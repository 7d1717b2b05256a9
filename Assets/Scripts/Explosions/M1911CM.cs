namespace Deadrows;

/// <summary>The pistol's charge: each time the magazine runs dry it may drop a charge at the player's feet.</summary>
public class M1911CM : Behaviour
{
    public GameObject? deployObject;
    public float deployChance = 0.5f;
}
