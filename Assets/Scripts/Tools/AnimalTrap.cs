namespace Deadrows;

/// <summary>A placed trap that holds one zombie by its legs.</summary>
public sealed class AnimalTrap : Behaviour
{
    /// <summary>The zombie held now; none when the trap is open.</summary>
    public Zombie? trappedZombie;
}
