namespace Deadrows.Content.Zombies;

/// <summary>The parts of a human kind that its gear hangs on.</summary>
public sealed record HumanZombieParts(Zombie Zombie, Body Body, GameObject Chest, GameObject Head, GameObject NearForearm, PartLooks Looks);
