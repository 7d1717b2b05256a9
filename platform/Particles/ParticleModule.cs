/*
 * Drives the enabled emitters once per update in two passes: the first steps the simulations, the
 * second turns the events they recorded into callbacks, so game code runs only after the stepping
 * is done. Emitters join and leave the list as they are enabled and disabled. The two scratch
 * lists are reused from one delivery to the next, which relies on deliveries not nesting.
 */
namespace Deadrows.Platform;

/// <summary>
/// Simulates every enabled particle emitter after Update, in scaled time, then delivers that step's
/// particle collision and trigger callbacks. The renderer draws <see cref="Systems"/>.
/// </summary>
public sealed class ParticleModule : EngineModule
{
    private readonly List<ParticleSystem> systems = new();
    private readonly List<GameObject> hitObjects = new();
    private readonly List<Behaviour> receivers = new();

    /// <summary>After animation-like modules, before drawing.</summary>
    public override int Order => 100;

    /// <summary>The enabled emitters, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    protected internal override void AfterUpdate(float deltaSeconds)
    {
        var physics = Runtime.FindModule<PhysicsModule>();
        var gravity = physics?.Gravity ?? new System.Numerics.Vector2(0f, -9.81f);
        physics?.FlushPending();
        // The count is fixed before any callback runs, so an emitter enabled by one waits for the
        // next update; the second bound covers a list that has shrunk meanwhile.
        var count = systems.Count;
        for (var i = 0; i < count && i < systems.Count; i++) systems[i].Simulation.Step(deltaSeconds, gravity, physics);
        for (var i = 0; i < count && i < systems.Count; i++) DeliverEvents(systems[i]);
    }

    private void DeliverEvents(ParticleSystem system)
    {
        var simulation = system.Simulation;
        // A hit object is listed once per emitter and step, however many particles struck it: 20
        // hits on one wall give one entry.
        hitObjects.Clear();
        foreach (var e in simulation.Collisions)
            if (e.Collider.IsAttached && !hitObjects.Contains(e.Other)) hitObjects.Add(e.Other);
        foreach (var other in hitObjects)
        {
            // An earlier callback in this loop may have destroyed either side.
            if (system.IsDestroyed || other.IsDestroyed) continue;
            Deliver(system.GameObject, other, trigger: false);
            if (!system.IsDestroyed) Deliver(other, system.GameObject, trigger: false);
        }
        hitObjects.Clear();
        if (simulation.AnyTriggerEnter && !system.IsDestroyed) Deliver(system.GameObject, system.GameObject, trigger: true);
    }

    private void Deliver(GameObject receiver, GameObject argument, bool trigger)
    {
        // Copied first because a callback may add or remove components while the loop runs.
        receivers.Clear();
        foreach (var component in receiver.ComponentList)
            if (component is Behaviour behaviour and not ParticleSystem and not Collider2D) receivers.Add(behaviour);
        foreach (var behaviour in receivers)
        {
            if (!behaviour.IsActiveAndEnabled) continue;
            try
            {
                if (trigger) behaviour.CallParticleTrigger();
                else behaviour.CallParticleCollision(argument);
            }
            catch (Exception exception)
            {
                Runtime.Log.Exception(exception, $"particle {(trigger ? "trigger" : "collision")} of {behaviour}");
            }
        }
        receivers.Clear();
    }
}
