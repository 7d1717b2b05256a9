/*
 * Checks particle emission, collision, trigger reports, lifetime, stopping and simulation space by
 * running an emitter for a set time and counting or locating what is left. Tests build emitters
 * through Emitter, which silences everything but what the test switches on, then call Play and
 * advance the fixture's Runner. Where callbacks matter, a ParticleLog is attached before Play so
 * that none is missed. Expected numbers follow from speed, lifetime and run time, with room for
 * frame rounding.
 */
using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Particles;

public sealed class ParticleSystemTests : RuntimeFixture
{
    private const int GroundLayer = 18;

    /// <summary>
    /// Builds an emitter that does not start by itself and emits nothing. The setup runs last, so
    /// it can override each default here, and bursts become the only source of particles unless a
    /// rate is set.
    /// </summary>
    private static ParticleSystem Emitter(Vector2 position, float rotation, Action<ParticleSystem> setup)
    {
        var go = new GameObject("Emitter");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.RateOverTime = 0f;
        system.ShapeAngle = 0f;
        // Three seconds outlasts the runs of the collision and trigger tests, so a particle
        // missing there was ended by a hit and not by age.
        system.StartLifetime = FloatRange.Constant(3f);
        setup(system);
        return system;
    }

    private static GameObject Ground()
    {
        // Centred on the origin and one unit high, so its top surface lies at y = 0.5.
        var ground = new GameObject("Ground") { Layer = GroundLayer };
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 1f);
        return ground;
    }

    [Fact]
    public void Particles_hitting_the_mask_report_where_to_the_emitter_and_to_what_they_hit()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ParticleLog>();
        // An unrotated emitter shoots along +X, so -90 degrees points this one straight down at
        // the ground.
        var system = Emitter(new Vector2(0f, 3f), -90f, s =>
        {
            s.StartSpeed = FloatRange.Constant(2f);
            s.GravityModifier = 1f;
            s.ShapeRadius = 0.5f;
            s.CollisionEnabled = true;
            s.CollidesWith = 1 << GroundLayer;
            // A loss of 1 takes the whole lifetime at the first hit. That is why no particle is
            // left after two seconds although each could live for three.
            s.LifetimeLoss = 1f;
            s.Bursts = [new ParticleBurst(0f, 5)];
        });
        var emitterLog = system.GameObject.AddComponent<ParticleLog>();
        system.Play();
        Runner.RunSeconds(2f);

        Assert.Equal(5, emitterLog.events.Count);
        Assert.All(emitterLog.events, e =>
        {
            Assert.Equal(0.5f, e.Intersection.Y, 2);
            Assert.InRange(e.Intersection.X, -0.5f, 0.5f);
            Assert.Same(ground, e.Other);
            // Particles start at 2 downwards and gravity adds to it, so a value below -2 shows
            // that the event carries the velocity of arrival, not that of a bounce.
            Assert.True(e.Velocity.Y < -2f);
        });
        // Several hits may share one callback, so only the identity of the other object is
        // checked, not the number of calls.
        Assert.All(emitterLog.collisionsWith, o => Assert.Same(ground, o));
        Assert.NotEmpty(groundLog.collisionsWith);
        Assert.All(groundLog.collisionsWith, o => Assert.Same(system.GameObject, o));
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Particles_pass_through_layers_outside_the_mask_and_through_triggers()
    {
        Ground();
        var zone = new GameObject("Zone") { Layer = GroundLayer };
        zone.Transform.Position = new Vector2(0f, 2f);
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        var system = Emitter(new Vector2(0f, 3f), -90f, s =>
        {
            s.StartSpeed = FloatRange.Constant(4f);
            s.CollisionEnabled = true;
            // Only bit 19 is set, while the ground and the zone are both on layer 18.
            s.CollidesWith = 1 << (GroundLayer + 1);
            s.Bursts = [new ParticleBurst(0f, 3)];
        });
        var log = system.GameObject.AddComponent<ParticleLog>();
        system.Play();
        Runner.RunSeconds(1.5f);

        Assert.Empty(log.events);
        Assert.Equal(3, system.ParticleCount);
        // At speed 4 a particle covers 6 units in 1.5 seconds, from y = 3 to about -3. The
        // ground's underside is at -0.5, so anything below -1 has gone right through.
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.Y < -1f, $"particle at {p.Position}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_fast_particle_that_crosses_surfaces_on_two_layers_in_one_step_hits_the_nearer(int shelfLayerOffset)
    {
        Ground();
        // The shelf's layer is once above and once below the ground's, so picking the hit by layer
        // order would fail one of the two cases.
        var shelf = new GameObject("Shelf") { Layer = GroundLayer + shelfLayerOffset };
        shelf.Transform.Position = new Vector2(0f, 1.5f);
        shelf.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 0.2f);
        var system = Emitter(new Vector2(0f, 3f), -90f, s =>
        {
            // At 200 units a second the particle needs only 1.4 units to reach the shelf and 2.5
            // to reach the ground, so a single step can cross both.
            s.StartSpeed = FloatRange.Constant(200f);
            s.CollisionEnabled = true;
            s.CollidesWith = (1 << GroundLayer) | (1 << (GroundLayer + shelfLayerOffset));
            s.LifetimeLoss = 1f;
            s.Bursts = [new ParticleBurst(0f, 1)];
        });
        var log = system.GameObject.AddComponent<ParticleLog>();
        system.Play();
        Runner.RunSeconds(0.1f);

        var hit = Assert.Single(log.events);
        Assert.Same(shelf, hit.Other);
        // The shelf's centre at 1.5 plus half its height of 0.2 gives 1.6; the ground's top would
        // give 0.5.
        Assert.Equal(1.6f, hit.Intersection.Y, 2);
    }

    [Fact]
    public void Particles_entering_a_trigger_collider_are_reported_once()
    {
        var chest = new GameObject("Chest");
        chest.Transform.Position = new Vector2(3f, 0f);
        var chestCollider = chest.AddComponent<BoxCollider2D>();
        chestCollider.IsTrigger = true;
        var system = Emitter(Vector2.Zero, 0f, s =>
        {
            s.StartSpeed = FloatRange.Constant(5f);
            // At speed 5 the particles travel 7.5 units in the run, so they enter the chest at x =
            // 3 and leave it again. Being inside for several frames must not add entries.
            s.Bursts = [new ParticleBurst(0f, 4)];
        });
        system.SetTriggerCollider(0, chestCollider);
        var log = system.GameObject.AddComponent<ParticleLog>();
        system.Play();
        Runner.RunSeconds(1.5f);

        Assert.Equal(4, log.entered.Count);
        // Four particles may enter in the same frame or in different ones, so anything from one to
        // four callbacks is right.
        Assert.InRange(log.triggerCalls, 1, 4);
        Assert.All(log.entered, p => Assert.InRange(p.Position.X, 2.5f, 3.5f));
    }

    [Fact]
    public void Rate_bursts_and_the_particle_cap_decide_how_many_live()
    {
        var system = Emitter(Vector2.Zero, 0f, s =>
        {
            s.StartLifetime = FloatRange.Constant(10f);
            s.RateOverTime = 20f;
            s.Bursts = [new ParticleBurst(0f, 7)];
            s.Duration = 1f;
            s.Looping = false;
        });
        system.Play();
        Runner.RunSeconds(0.5f);
        // The burst gives 7 and the rate 20 × 0.5 = 10, so 17 are due, with one either way for
        // frame rounding.
        Assert.InRange(system.ParticleCount, 7 + 9, 7 + 11);

        system.RateOverTime = 0f;
        var before = system.ParticleCount;
        Runner.RunSeconds(0.3f);
        // With the rate at zero, and 0.8 seconds run of a 10 second lifetime, nothing is added and
        // nothing expires.
        Assert.Equal(before, system.ParticleCount);

        // Lowering the cap below the number alive must remove the surplus, not just block new
        // particles.
        system.MaxParticles = 5;
        Runner.RunSeconds(0.1f);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void A_small_burst_from_an_emitter_that_could_hold_many_costs_only_its_own_particles()
    {
        // Keeps whatever the first frames allocate out of the measured span.
        Runner.RunFrames(2);
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var system = Emitter(Vector2.Zero, 0f, s =>
        {
            s.MaxParticles = 100_000;
            s.Bursts = [new ParticleBurst(0f, 10)];
            s.Looping = false;
        });
        system.Play();
        Runner.RunFrames(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, system.ParticleCount);
        // Room for all it could hold would take megabytes.
        Assert.True(allocated < 500_000, $"{allocated} bytes allocated for a burst of ten");

        // Goes far past the first burst, so the storage has to grow: 10 + 1000 stays well under
        // the cap of 100,000.
        system.Emit(1000);
        Assert.Equal(1010, system.ParticleCount);
    }

    [Fact]
    public void A_one_shot_emitter_stops_playing_when_its_particles_are_gone()
    {
        var system = Emitter(Vector2.Zero, 0f, s =>
        {
            s.StartLifetime = FloatRange.Constant(0.5f);
            s.Bursts = [new ParticleBurst(0f, 3)];
            s.Duration = 0.2f;
            s.Looping = false;
        });
        system.Play();
        // At 0.1 seconds the 0.2 second duration is still running. A second later both the
        // duration and the 0.5 second lifetimes are over.
        Runner.RunSeconds(0.1f);
        Assert.True(system.IsPlaying);
        Assert.Equal(3, system.ParticleCount);
        Runner.RunSeconds(1f);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void Stop_ends_emission_and_clears_only_when_asked(bool clear, int left)
    {
        var system = Emitter(Vector2.Zero, 0f, s =>
        {
            s.StartLifetime = FloatRange.Constant(5f);
            s.Bursts = [new ParticleBurst(0f, 4)];
            s.RateOverTime = 0f;
        });
        system.Play();
        Runner.RunSeconds(0.1f);
        system.Stop(clear);
        Runner.RunSeconds(0.1f);
        // Stopped means not playing even while the four uncleared particles live on. They last 5
        // seconds, so the 6 second run below outlives them.
        Assert.False(system.IsPlaying);
        Assert.Equal(left, system.ParticleCount);
        Runner.RunSeconds(6f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Local_particles_move_with_their_emitter_and_world_ones_stay()
    {
        var local = Emitter(Vector2.Zero, 0f, s =>
        {
            // With no speed of their own, the particles can change position only by following the
            // emitter.
            s.StartSpeed = FloatRange.Constant(0f);
            s.SimulationSpace = ParticleSimulationSpace.Local;
            s.Bursts = [new ParticleBurst(0f, 1)];
        });
        var world = Emitter(Vector2.Zero, 0f, s =>
        {
            s.StartSpeed = FloatRange.Constant(0f);
            s.Bursts = [new ParticleBurst(0f, 1)];
        });
        local.Play();
        world.Play();
        // The burst must be out before the emitters move, or the world particle would be born at
        // the new place.
        Runner.RunFrames(2);
        local.Transform.Position = new Vector2(2f, 1f);
        world.Transform.Position = new Vector2(2f, 1f);
        Runner.RunFrames(2);
        // Position is read in world coordinates for both spaces: the local particle shows the
        // emitter's new place, the world one its birthplace.
        Assert.Equal(new Vector2(2f, 1f), local.Particles[0].Position);
        Assert.Equal(Vector2.Zero, world.Particles[0].Position);
    }
}
