using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Melee;

/// <summary>Zombies for the weapon tests: placed and awake, then held in a trap so they stand where they were put.</summary>
public static class HeldZombies
{
    public static Zombie Held(this ZombieWorld world, ZombieKind kind, int strip, float x, float? health = null)
    {
        var zombie = world.Place(kind, strip, x);
        world.RunFrames(2);
        zombie.Trapped(new GameObject("AnimalTrap(Clone)").AddComponent<AnimalTrap>());
        if (health is { } value)
        {
            zombie.health = value;
            zombie.body!.health = value;
        }
        return zombie;
    }
}
