using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Listens to the player's hurts: every hurt the zombies deal, with when it came.</summary>
public sealed class HurtRecorder : Behaviour
{
    public List<(float Time, float Damage)> Hurts { get; } = new();

    public float Total => Hurts.Sum(hurt => hurt.Damage);

    protected override void Awake() => GetComponent<Player>()!.Hurting += damage => Hurts.Add((Time.Current, damage));
}
