using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// A particle emitter, simulated after Update each frame in scaled time. Emits by rate and bursts from a
/// cone, circle or box along the emitter's local +x; particles fall with gravity, change colour and size
/// over their life, and may collide with the layers of <see cref="CollidesWith"/> (reported through
/// OnParticleCollision to the emitter's behaviours and to the hit object's) or enter the trigger colliders
/// (OnParticleTrigger on the emitter's behaviours). The renderer reads <see cref="Particles"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    [TemplateField] private float duration = 5f;
    [TemplateField] private float startDelay;
    [TemplateField] private int maxParticles = 1000;
    [TemplateField] private float rateOverTime = 10f;
    [TemplateField] private ParticleBurst[] bursts = [];
    [TemplateField] private float shapeRadius;
    [TemplateField] private float bounce = 0.5f;
    [TemplateField] private float lifetimeLoss;
    [TemplateField] private Collider2D?[] triggerColliders = [];
    [TemplateField] private string sortingLayerName = "Default";

    internal readonly ParticleSimulation Simulation;

    public ParticleSystem() => Simulation = new ParticleSimulation(this);

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get => duration; set => duration = MathF.Max(0.01f, value); }

    /// <summary>Start a new cycle when one ends.</summary>
    [field: TemplateField] public bool Looping { get; set; } = true;

    /// <summary>Play when first enabled.</summary>
    [field: TemplateField] public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between Play and the first emission.</summary>
    public float StartDelay { get => startDelay; set => startDelay = MathF.Max(0f, value); }

    /// <summary>Seconds each new particle lives.</summary>
    [field: TemplateField] public FloatRange StartLifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Speed of each new particle, units per second.</summary>
    [field: TemplateField] public FloatRange StartSpeed { get; set; } = FloatRange.Constant(5f);

    /// <summary>Size of each new particle in world units.</summary>
    [field: TemplateField] public FloatRange StartSize { get; set; } = FloatRange.Constant(0.1f);

    /// <summary>Rotation of each new particle in degrees.</summary>
    [field: TemplateField] public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    [field: TemplateField] public ColorRange StartColor { get; set; } = ColorRange.Constant(Color.White);

    /// <summary>Share of the physics gravity that pulls the particles (0 none, 1 full).</summary>
    [field: TemplateField] public float GravityModifier { get; set; }

    [field: TemplateField] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>No more particles than this live at once; emission waits for room.</summary>
    public int MaxParticles { get => maxParticles; set => maxParticles = Math.Max(0, value); }

    /// <summary>Particles per second while emitting; may change at any time.</summary>
    public float RateOverTime { get => rateOverTime; set => rateOverTime = MathF.Max(0f, value); }

    /// <summary>Bursts of each cycle (a copy is kept).</summary>
    public ParticleBurst[] Bursts { get => (ParticleBurst[])bursts.Clone(); set => bursts = (ParticleBurst[])(value ?? []).Clone(); }

    [field: TemplateField] public ParticleShapeKind Shape { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Cone: half the spread in degrees.</summary>
    [field: TemplateField] public float ShapeAngle { get; set; } = 25f;

    /// <summary>Cone: half the width of the emitting segment; circle: the radius.</summary>
    public float ShapeRadius { get => shapeRadius; set => shapeRadius = MathF.Max(0f, value); }

    /// <summary>Box: its size in local units.</summary>
    [field: TemplateField] public Vector2 ShapeBoxSize { get; set; } = Vector2.One;

    /// <summary>Multiplies each particle's start colour over its life; null keeps it.</summary>
    [field: TemplateField] public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size from Min at birth to Max at death.</summary>
    [field: TemplateField] public FloatRange SizeOverLifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Particles collide with colliders (triggers excepted) on <see cref="CollidesWith"/>.</summary>
    [field: TemplateField] public bool CollisionEnabled { get; set; }

    /// <summary>Layer mask of what particles collide with.</summary>
    [field: TemplateField] public int CollidesWith { get; set; } = Physics2D.AllLayers;

    /// <summary>Share of the speed kept after a hit (0 sticks, 1 bounces fully).</summary>
    public float Bounce { get => bounce; set => bounce = Math.Clamp(value, 0f, 1f); }

    /// <summary>Share of its start lifetime a particle loses at each hit (1 kills it).</summary>
    public float LifetimeLoss { get => lifetimeLoss; set => lifetimeLoss = Math.Clamp(value, 0f, 1f); }

    /// <summary>Particles entering one of these are reported by OnParticleTrigger.</summary>
    public int TriggerColliderCount => triggerColliders.Length;

    /// <summary>Particles die when they enter a trigger collider (they are still reported).</summary>
    [field: TemplateField] public bool KillOnTriggerEnter { get; set; }

    /// <summary>What each particle draws; null draws a plain square.</summary>
    [field: TemplateField] public Sprite? Sprite { get; set; }

    [field: TemplateField] public ParticleBlendMode BlendMode { get; set; } = ParticleBlendMode.Alpha;

    public string SortingLayerName { get => sortingLayerName; set => sortingLayerName = value ?? "Default"; }

    [field: TemplateField] public int SortingOrder { get; set; }

    /// <summary>Playing: time runs and the emitter emits while its cycle lasts.</summary>
    public bool IsPlaying => Simulation.Playing;

    /// <summary>Playing and still inside a cycle that emits.</summary>
    public bool IsEmitting => Simulation.Emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => Simulation.CycleTime;

    public int ParticleCount => Simulation.Count;

    /// <summary>The live particles, for reading (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => Simulation.Live;

    /// <summary>Starts (or resumes) emitting from the start of a cycle.</summary>
    public void Play() => Simulation.Play();

    /// <summary>Stops emitting; live particles finish their lives unless clear is set.</summary>
    public void Stop(bool clear = false) => Simulation.Stop(clear);

    /// <summary>Removes every live particle.</summary>
    public void Clear() => Simulation.Clear();

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count) => Simulation.Emit(count);

    public Collider2D? GetTriggerCollider(int index) =>
        index >= 0 && index < triggerColliders.Length ? triggerColliders[index] : null;

    /// <summary>Puts a collider in a trigger slot (the list grows as needed).</summary>
    public void SetTriggerCollider(int index, Collider2D? collider)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 31);
        if (index >= triggerColliders.Length) Array.Resize(ref triggerColliders, index + 1);
        triggerColliders[index] = collider;
    }

    /// <summary>Adds the collision events of the last step with that object to the list (cleared first); returns how many.</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> events) => Simulation.CollisionEventsWith(other, events);

    /// <summary>Adds the particles of that trigger kind in the last step to the list (cleared first); returns how many.</summary>
    public int GetTriggerParticles(ParticleTriggerEventType type, List<Particle> particles) => Simulation.TriggerParticles(type, particles);

    internal ParticleBurst[] BurstList => bursts;

    internal Collider2D?[] TriggerSlots => triggerColliders;

    protected override void OnEnable()
    {
        GameObject.Runtime.Module<ParticleModule>().Add(this);
        if (PlayOnAwake && !Simulation.EverPlayed) Play();
    }

    protected override void OnDisable() => GameObject.Runtime.FindModule<ParticleModule>()?.Remove(this);
}
