namespace Deadrows.Platform;

/// <summary>
/// An engine service that takes part in the main loop (physics, animation, audio, input, UI...).
/// Modules are created on first use through <see cref="GameRuntime.Module{T}"/> and run in ascending
/// <see cref="Order"/> within each hook.
/// </summary>
public abstract class EngineModule
{
    /// <summary>The runtime this module serves.</summary>
    public GameRuntime Runtime { get; internal set; } = null!;

    /// <summary>Position among modules in each hook; lower runs first.</summary>
    public virtual int Order => 0;

    /// <summary>Once, right after the module joined the runtime.</summary>
    protected internal virtual void Initialize() { }

    /// <summary>At the start of each frame, before any fixed step (input is sampled here).</summary>
    protected internal virtual void FrameStart() { }

    /// <summary>After the behaviours' FixedUpdate of each fixed step (the physics step goes here).</summary>
    protected internal virtual void FixedStep(float deltaSeconds) { }

    /// <summary>After Update, named operations and sequences (animation and particles go here).</summary>
    protected internal virtual void AfterUpdate(float deltaSeconds) { }

    /// <summary>After LateUpdate.</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>At the very end of each frame, after destroys and scene loads.</summary>
    protected internal virtual void FrameEnd() { }

    /// <summary>When the runtime shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
