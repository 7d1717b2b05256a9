namespace Deadrows.Content.Zombies;

/// <summary>
/// A human kind's build: its parts (joints, colliders, masses), the sprites of its parts in an outfit, the
/// root's collider that meets the player, how much heavier its root is than a walker's of its size, and its walk.
/// </summary>
public sealed record HumanBuild(
    string Name,
    RigPart[] Parts,
    Func<ZombieOutfit, ZombieSprites> Sprites,
    Vector2 ColliderSize,
    float MassFactor,
    HumanGait Gait)
{
    /// <summary>Every human kind but the fat one.</summary>
    public static readonly HumanBuild Regular = new("Regular", HumanRig.Parts, ZombieBodyArt.For, new(0.42f, 1.7f), 1f, HumanGait.Shamble);

    /// <summary>A wide, heavy body: a belly out front, thick limbs, and a waddle.</summary>
    public static readonly HumanBuild Fat = new("Fat", HumanRig.FatParts, FatBodyArt.For, new(0.62f, 1.7f), 1.6f, HumanGait.Waddle);
}
