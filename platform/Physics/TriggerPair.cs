namespace Deadrows.Platform;

/// <summary>A trigger and a collider that touched it in a step.</summary>
internal readonly record struct TriggerPair(Collider2D Trigger, Collider2D Other);
