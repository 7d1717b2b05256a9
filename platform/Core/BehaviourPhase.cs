namespace Deadrows.Platform;

/// <summary>The per-frame callbacks a behaviour may take part in.</summary>
internal enum BehaviourPhase
{
    FixedUpdate = 0,
    Update = 1,
    LateUpdate = 2,
}
