namespace Deadrows;

/// <summary>Makes its object a lure: at each interval it claims the live zombies of its kind whose fixed random number is low enough.</summary>
public sealed class ZombieAttractor : Behaviour
{
    public float attractChance = 0.1f;
    public float attractInterval = 1f;
    public bool forHuman;
    public bool forDog;

    protected override void Awake() => InvokeRepeating(nameof(AttractZombies), attractInterval, attractInterval);

    public void AttractZombies()
    {
        foreach (var zombie in DayState.Current.Zombies)
        {
            if (!IsAlive(zombie) || zombie.isDog != forDog || !(zombie.isDog || forHuman)) continue;
            if (zombie.randomSeed < attractChance && !IsAlive(zombie.tmpTarget)) zombie.tmpTarget = GameObject;
        }
    }
}
