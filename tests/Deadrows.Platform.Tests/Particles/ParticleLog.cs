/*
 * Collects particle callbacks so that tests can check them after running frames; on an object with
 * a ParticleSystem it also fetches the details of each callback into a reused list and appends
 * them to a public one.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Particles;

/// <summary>Records particle callbacks and, on the emitter, the collision events and entered particles.</summary>
public sealed class ParticleLog : Behaviour
{
    public List<GameObject> collisionsWith = new();
    public List<ParticleCollisionEvent> events = new();
    public List<Particle> entered = new();
    public int triggerCalls;
    private readonly List<ParticleCollisionEvent> scratch = new();
    private readonly List<Particle> particles = new();

    protected override void OnParticleCollision(GameObject other)
    {
        collisionsWith.Add(other);
        var system = GetComponent<ParticleSystem>();
        // The log also sits on objects that are hit, which have no system; there only the other
        // object is recorded.
        if (system is null) return;
        system.GetCollisionEvents(other, scratch);
        // The whole scratch list is appended at each callback, so the totals hold only if
        // GetCollisionEvents replaces what the list held before.
        events.AddRange(scratch);
    }

    protected override void OnParticleTrigger()
    {
        triggerCalls++;
        // Unlike the collision callback, this one requires a ParticleSystem on the same object.
        GetComponent<ParticleSystem>()!.GetTriggerParticles(ParticleTriggerEventType.Enter, particles);
        entered.AddRange(particles);
    }
}
