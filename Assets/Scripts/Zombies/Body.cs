namespace Deadrows;

/// <summary>The ragdoll of a zombie or a chicken: hinged body parts that follow the animation while it lives.</summary>
public sealed class Body : Behaviour
{
    public Zombie? zombie;
    public float health = 100f;

    /// <summary>Walking speed in units per second.</summary>
    public float speed = 1f;

    public AudioSource? audioSource;
    public bool isDead;
}
