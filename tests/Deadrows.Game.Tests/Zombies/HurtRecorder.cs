using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Stands in for the player's Hurt: every hurt the zombies deal, with when it came.</summary>
public sealed class HurtRecorder : Behaviour
{
    public List<(float Time, float Damage)> Hurts { get; } = new();

    public float Total => Hurts.Sum(hurt => hurt.Damage);

    public void Hurt(float damage) => Hurts.Add((Time.Current, damage));
}
