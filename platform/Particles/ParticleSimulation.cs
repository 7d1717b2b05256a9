/*
 * Holds one emitter's particles in an array whose first Count places are the live ones, and
 * advances them step by step. Step clears the last events, lets EmitFor turn elapsed time into
 * spawns, then moves, collides and ages the particles and finally tests the trigger colliders. The
 * event lists last until the next Step, so they must be read before it. Spawn needs a successful
 * MakeRoom first, and RemoveAt fills the gap with the last particle, so index order carries no
 * meaning.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>The running state of one emitter: its particle buffer, cycle clock, and the last step's events.</summary>
internal sealed class ParticleSimulation
{
    private readonly ParticleSystem system;
    private readonly List<ParticleCollisionEvent> collisions = new();
    private readonly List<Particle> entered = new();
    private readonly List<Particle> exited = new();
    private const int MinimumBuffer = 8;

    private Particle[] particles = [];
    private float delayLeft;
    private float emitDebt;
    private float previousCycleTime;

    public ParticleSimulation(ParticleSystem system) => this.system = system;

    public bool Playing { get; private set; }

    public bool EverPlayed { get; private set; }

    public bool Emitting => Playing && delayLeft <= 0f && (system.Looping || CycleTime < system.Duration);

    public float CycleTime { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    /// <summary>Collision events of the last step, in the order they happened.</summary>
    public List<ParticleCollisionEvent> Collisions => collisions;

    public bool AnyTriggerEnter => entered.Count > 0;

    /// <summary>
    /// Restarts the cycle clock and the start delay but leaves live particles alone; a call while
    /// already playing changes nothing.
    /// </summary>
    public void Play()
    {
        if (Playing) return;
        Playing = true;
        EverPlayed = true;
        CycleTime = 0f;
        previousCycleTime = -1f;
        emitDebt = 0f;
        delayLeft = system.StartDelay;
    }

    public void Stop(bool clear)
    {
        Playing = false;
        if (clear) Clear();
    }

    public void Clear() => Count = 0;

    public void Emit(int count)
    {
        EnsureCapacity();
        var frame = system.Transform.LocalToWorld;
        for (var i = 0; i < count && MakeRoom(); i++) Spawn(frame);
    }

    /// <summary>Advances by dt scaled seconds: emit, move, collide, test triggers, age.</summary>
    public void Step(float dt, Vector2 gravity, PhysicsModule? physics)
    {
        // Cleared before the dt check, so a step with no time, as in a pause, does not report the
        // previous events again.
        collisions.Clear();
        entered.Clear();
        exited.Clear();
        if (dt <= 0f) return;
        EnsureCapacity();
        if (Playing) EmitFor(dt);
        var frame = system.Transform.LocalToWorld;
        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        // Local particles move in the emitter's axes, so world gravity is turned into them;
        // otherwise a rotated emitter would tilt the fall.
        var simGravity = local ? ToLocal(gravity, frame) : gravity;
        simGravity *= system.GravityModifier;
        var collide = system.CollisionEnabled && physics is not null;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                RemoveAt(i--);
                continue;
            }
            // World position at the end of the last step; for local particles the path tested for
            // hits therefore includes the emitter's own movement.
            var before = p.Position;
            p.Velocity += simGravity * dt;
            p.SimulatedPosition += p.Velocity * dt;
            p.Position = local ? Vector2.Transform(p.SimulatedPosition, frame) : p.SimulatedPosition;
            if (collide && Collide(ref p, before, frame, local, physics!) && p.RemainingLifetime <= 0f)
            {
                RemoveAt(i--);
                continue;
            }
            Age(ref p);
        }
        if (system.TriggerColliderCount > 0) TestTriggers(physics);
        // A one-shot emitter counts as playing until its cycle is over and its last particle is
        // gone.
        if (!Playing || system.Looping || CycleTime < system.Duration || Count > 0) return;
        Playing = false;
    }

    public int CollisionEventsWith(GameObject other, List<ParticleCollisionEvent> into)
    {
        into.Clear();
        foreach (var e in collisions)
            if (e.Collider.IsAttached && e.Collider.GameObject == other) into.Add(e);
        return into.Count;
    }

    public int TriggerParticles(ParticleTriggerEventType type, List<Particle> into)
    {
        into.Clear();
        switch (type)
        {
            case ParticleTriggerEventType.Enter: into.AddRange(entered); break;
            case ParticleTriggerEventType.Exit: into.AddRange(exited); break;
            default:
                foreach (var p in Live)
                    if (p.InsideTriggers != 0) into.Add(p);
                break;
        }
        return into.Count;
    }

    private void EmitFor(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // Only the time past the delay emits: with 0.02 s left and a step of 0.05 s, 0.03 s
            // remain.
            dt = -delayLeft;
        }
        var duration = system.Duration;
        var frame = system.Transform.LocalToWorld;
        var start = CycleTime;
        var end = CycleTime + dt;
        if (!system.Looping && start >= duration)
        {
            CycleTime = end;
            return;
        }
        var emitEnd = system.Looping ? end : MathF.Min(end, duration);
        // The fraction of a particle is carried over: at 10 per second and steps of 0.04 s the
        // debt goes 0.4, 0.8, 1.2, so the third step emits one and keeps 0.2.
        emitDebt += system.RateOverTime * (emitEnd - start);
        var due = (int)emitDebt;
        emitDebt -= due;
        foreach (var burst in system.BurstList)
            if (BurstDue(burst.Time, start, emitEnd, duration)) due += burst.Count;
        for (var i = 0; i < due && MakeRoom(); i++) Spawn(frame);
        previousCycleTime = start;
        CycleTime = system.Looping && end >= duration ? end - duration : end;
    }

    private bool BurstDue(float time, float start, float end, float duration)
    {
        // A burst at the very start of a cycle fires on its first step, including the first after Play.
        if (time <= 0f) return start == 0f || (previousCycleTime > start) || (system.Looping && end >= duration);
        // Open at the start and closed at the end, so a burst exactly on the border of two steps
        // fires in the first only.
        if (start < time && time <= end) return true;
        // The step has wrapped into the next cycle: with a duration of 5 s, a step from 4.95 to
        // 5.05 also covers bursts up to 0.05.
        return system.Looping && end >= duration && time <= end - duration;
    }

    private void Spawn(Matrix3x2 frame)
    {
        var random = system.GameObject.Runtime.Random;
        var (position, direction) = ParticleShapes.Sample(system, random);
        var speed = system.StartSpeed.Draw(random);
        var lifetime = MathF.Max(0.001f, system.StartLifetime.Draw(random));
        var size = system.StartSize.Draw(random);
        var color = system.StartColor.Draw(random);
        var world = system.SimulationSpace == ParticleSimulationSpace.World;
        var velocity = direction * speed;
        ref var p = ref particles[Count++];
        // Overwrites the whole slot, so the trigger bits of a dead particle that used it do not
        // carry over.
        p = new Particle
        {
            SimulatedPosition = world ? Vector2.Transform(position, frame) : position,
            Velocity = world ? Vector2.TransformNormal(velocity, frame) : velocity,
            Rotation = system.StartRotation.Draw(random),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = size,
            StartColor = color,
        };
        p.Position = world ? p.SimulatedPosition : Vector2.Transform(position, frame);
        Age(ref p);
    }

    private void Age(ref Particle p)
    {
        var age = p.Age;
        var sizes = system.SizeOverLifetime;
        p.Size = p.StartSize * (sizes.Min + (sizes.Max - sizes.Min) * age);
        p.Color = system.ColorOverLifetime is { } gradient ? p.StartColor * gradient.Evaluate(age) : p.StartColor;
    }

    private bool Collide(ref Particle p, Vector2 before, Matrix3x2 frame, bool local, PhysicsModule physics)
    {
        if (!physics.Queries.SegmentNearest(before, p.Position, system.CollidesWith, out var hit)) return false;
        var worldVelocity = local ? Vector2.TransformNormal(p.Velocity, frame) : p.Velocity;
        collisions.Add(new ParticleCollisionEvent(hit.Point, hit.Normal, worldVelocity, hit.Collider!));
        // Mirrors the velocity about the surface, which needs a normal of length one: (3, -4) on a
        // floor with normal (0, 1) becomes (3, 4), and a Bounce of 0.5 then leaves (1.5, 2).
        var reflected = worldVelocity - 2f * Vector2.Dot(worldVelocity, hit.Normal) * hit.Normal;
        reflected *= system.Bounce;
        // Stay a hair outside the surface so the next step does not hit it again from inside.
        var rest = hit.Point + hit.Normal * 0.001f;
        p.Position = rest;
        p.SimulatedPosition = local ? ToLocalPoint(rest, frame) : rest;
        p.Velocity = local ? ToLocal(reflected, frame) : reflected;
        // Taken from the start lifetime, so a loss of 0.5 costs a 2 s particle 1 s per hit; Step
        // removes it when nothing is left.
        p.RemainingLifetime -= system.LifetimeLoss * p.StartLifetime;
        return true;
    }

    private void TestTriggers(PhysicsModule? physics)
    {
        if (physics is null) return;
        var slots = system.TriggerSlots;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            var inside = 0;
            for (var slot = 0; slot < slots.Length; slot++)
            {
                var collider = slots[slot];
                // An empty slot or a disabled collider leaves its bit at 0, so a particle that was
                // inside counts as having left that slot.
                if (collider is { IsActiveAndEnabled: true } && physics.Queries.ColliderContains(collider, p.Position)) inside |= 1 << slot;
            }
            var was = p.InsideTriggers;
            p.InsideTriggers = inside;
            // Any new bit is an entry, but an exit needs all bits gone: going from slot 0 to slots
            // 0 and 1 (1 to 3) enters, going back reports nothing. The list takes a copy, so a
            // particle killed below is still reported.
            if ((inside & ~was) != 0) entered.Add(p);
            else if (was != 0 && inside == 0) exited.Add(p);
            if ((inside & ~was) != 0 && system.KillOnTriggerEnter) RemoveAt(i--);
        }
    }

    private void RemoveAt(int index)
    {
        particles[index] = particles[--Count];
    }

    /// <summary>A lowered most takes effect at once; the buffer itself grows only as particles come.</summary>
    private void EnsureCapacity()
    {
        var max = system.MaxParticles;
        if (particles.Length <= max) return;
        Array.Resize(ref particles, max);
        Count = Math.Min(Count, max);
    }

    /// <summary>
    /// Room for one more particle: the buffer doubles up to the system's most as it fills, so the ten
    /// sparks of a short-lived blast never pay for the thousand it could hold.
    /// </summary>
    private bool MakeRoom()
    {
        if (Count < particles.Length) return true;
        var max = system.MaxParticles;
        if (particles.Length >= max) return false;
        // With a limit of 1000 the buffer goes 8, 16, 32 and so on to 512, then 1000. The array is
        // replaced, so a ref to a particle taken earlier would point into the old one.
        Array.Resize(ref particles, Math.Min(max, Math.Max(MinimumBuffer, particles.Length * 2)));
        return true;
    }

    /// <summary>
    /// Vectors ignore the frame's translation, unlike points in ToLocalPoint. A frame that cannot
    /// be inverted, such as one scaled to zero, gives the input back unchanged.
    /// </summary>
    private static Vector2 ToLocal(Vector2 worldVector, Matrix3x2 frame) =>
        Matrix3x2.Invert(frame, out var inverse) ? Vector2.TransformNormal(worldVector, inverse) : worldVector;

    private static Vector2 ToLocalPoint(Vector2 worldPoint, Matrix3x2 frame) =>
        Matrix3x2.Invert(frame, out var inverse) ? Vector2.Transform(worldPoint, inverse) : worldPoint;
}
