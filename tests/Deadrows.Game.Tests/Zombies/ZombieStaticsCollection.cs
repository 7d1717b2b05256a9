namespace Deadrows.Game.Tests.Zombies;

/// <summary>Zombie tests share the day battle's statics (its instance, the kill count, the stain pool, the strips), so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ZombieStaticsCollection
{
    public const string Name = "Zombie statics";
}
