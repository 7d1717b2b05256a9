namespace Deadrows.Content.Zombies;

/// <summary>What every part of one zombie shares: the tint of its far limbs, its bleeding splash and the sounds of bullets hitting it.</summary>
public sealed record PartLooks(Color FarTint, GameObject? HitEffect, IReadOnlyList<AudioClip> HitAudios);
