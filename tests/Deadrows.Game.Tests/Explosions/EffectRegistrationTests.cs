/*
 * Checks the registered content from two sides: by loading single templates by path, and by
 * running the weapon lab scene, where those effects meet zombies. Each case builds its own seeded
 * runtime and registers the content first, because neither the loads nor the scene have anything
 * to find before that.
 */
using Deadrows.Content;
using Deadrows.Content.Explosions;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Explosions;

/// <summary>The area effects are found by the paths other parts of the game load them by, each with the component that acts.</summary>
public sealed class EffectRegistrationTests
{
    [Theory]
    [InlineData("Explosions/Grenade", typeof(Explosion))]
    [InlineData("Explosions/Rocket", typeof(Explosion))]
    [InlineData("Explosions/Shell40mm", typeof(Explosion))]
    [InlineData("Explosions/Claymore", typeof(Explosion))]
    [InlineData("Explosions/Flashbang", typeof(StunExplosion))]
    [InlineData("Explosions/FireBottle", typeof(BurningArea))]
    [InlineData("Explosions/BurnerFire", typeof(BurningArea))]
    [InlineData("Explosions/FlamethrowerFlame", typeof(FlamethowerFire))]
    [InlineData("Explosions/M1911CMCharge", typeof(ExplosiveDevice))]
    [InlineData("Items/CompoundBow", typeof(Deadrows.Bow))]
    public void Each_effect_loads_by_its_path_with_its_component(string path, Type component)
    {
        // Disposed at the end of the case, so the next one starts from a runtime of its own.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1));
        GameContent.RegisterAll(runtime);

        var template = runtime.Resources.Load(path);

        // Checked before the component, so an unregistered path fails here and not on a null
        // dereference.
        Assert.NotNull(template);
        Assert.NotNull(template.GetComponent(component));
    }

    [Fact]
    public void The_weapon_lab_opens_and_runs_through_its_blast()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(2));
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(WeaponLabScene.Name);

        new HeadlessRunner(runtime, Clock.FixedStep).RunSeconds(3f);

        // A blast object stays about six seconds, so one that went off during the three seconds
        // run is still there to be found.
        Assert.NotEmpty(EngineObject.FindObjectsOfType<Explosion>());
        Assert.Contains(EngineObject.FindObjectsOfType<Zombie>(), zombie => zombie.isBurning);
        // A zombie that has lost its body altogether counts as killed too.
        Assert.Contains(EngineObject.FindObjectsOfType<Zombie>(), zombie => zombie.body is null || zombie.body.isDead);
    }
}
