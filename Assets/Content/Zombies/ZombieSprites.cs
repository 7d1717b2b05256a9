namespace Deadrows.Content.Zombies;

/// <summary>The sprites of one human kind's parts, each drawn facing left with its pivot on its joint.</summary>
public sealed record ZombieSprites(Sprite Head, Sprite Chest, Sprite Hips, Sprite UpperArm, Sprite Forearm, Sprite Thigh, Sprite Shin);
