/*
 * Opens the menu and lets its launcher send out walkers, then checks their rate, rows, speed,
 * looks and removal. The menu holds the launch rate, the template and the list of live zombies,
 * and the tests change the rate to control how many appear. Setting it to 0 stops the launches,
 * which tests of particular zombies rely on.
 */
using Deadrows.Content.Menu;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>The zombies behind the menu: launched at the set rate, walking left on their rows, removed at the left.</summary>
public sealed class DecorativeZombieTests : IDisposable
{
    private readonly MenuHarness menu = new MenuHarness().Open();

    public void Dispose() => menu.Dispose();

    private List<Zombie> Walkers => EngineObject.FindObjectsOfType<Zombie>();

    /// <summary>
    /// 60 a minute is one each second and 30 is one every two seconds. The launch due just as the
    /// 20 s end is not counted, which gives 19 and 9.
    /// </summary>
    [Theory]
    [InlineData(60f, 20f, 19)]
    [InlineData(30f, 20f, 9)]
    [InlineData(0f, 20f, 0)]
    public void Zombies_come_at_the_set_rate(float perMinute, float seconds, int expected)
    {
        menu.Menu.zombiePreMin = perMinute;
        // Starts the launch interval at this moment, so time already spent in the menu does not
        // bring the first zombie forward.
        menu.Menu.lastZombieLaunchTime = Time.Current;
        var start = Walkers.Count;

        menu.Runner.RunSeconds(seconds);

        Assert.Equal(expected, Walkers.Count - start);
        // The menu's own list must agree with the zombies found in the scene.
        Assert.Equal(Walkers.Count, menu.Menu.zombies.Count);
    }

    [Fact]
    public void Each_zombie_walks_left_at_its_body_s_speed_on_a_row_in_the_launcher_s_band_and_groans_softly()
    {
        menu.Runner.RunSeconds(6f);
        // A copy is needed because the menu may add to its list during the next two seconds. The
        // copy stays in step with the start positions taken from it.
        var walkers = menu.Menu.zombies.ToList();
        var launcher = menu.Menu.zombieLauncher!.Transform.Position;
        var starts = walkers.Select(walker => walker.Transform.Position).ToArray();

        menu.Runner.RunSeconds(2f);

        Assert.InRange(walkers.Count, 4, 6);
        for (var i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            var position = walker.Transform.Position;
            var strip = GroundStrips.StripOfLayer(walker.GameObject.Layer);
            Assert.Equal("DecorativeZombie(Clone)", walker.Name);
            // Two seconds of walking at the body's own speed, subtracted because the zombie goes
            // left: from X 8 at a speed of 0.5 it must reach 7.
            Assert.Equal(starts[i].X - walker.body!.speed * 2f, position.X, 2);
            Assert.Equal(starts[i].Y, position.Y, 4);
            Assert.InRange(position.Y, launcher.Y - 0.001f, launcher.Y + 1.2f);
            Assert.InRange(strip, 1, GroundStrips.Count);
            // Ties the layer to the height: the strip read from the layer must be the one on which
            // the zombie actually walks.
            Assert.Equal(GroundStrips.LocalY(strip), position.Y, 4);
            Assert.Equal(Facing.Left, walker.Transform.LocalScale.X);
            Assert.Equal(0.1f, walker.body.audioSource!.Volume);
        }
        Assert.True(walkers.Select(walker => walker.GameObject.Layer).Distinct().Count() > 1, "every zombie walks on the same row");
    }

    [Fact]
    public void The_decorative_zombie_is_the_walker_kind_with_its_parts_and_its_walk()
    {
        var walkerKind = Resources.Load(Deadrows.Content.Zombies.ZombieKinds.Walker.Path)!;
        static string[] Parts(GameObject zombie) => zombie.GetComponentsInChildren<BodyPart>().Select(part => part.Name).ToArray();

        var decorative = menu.Menu.zombie!.GameObject;

        // Compares the part names in hierarchy order, so a missing, extra or moved part fails.
        Assert.Equal(Parts(walkerKind), Parts(decorative));
        Assert.Same(walkerKind.GetComponent<Animator>()!.Controller, decorative.GetComponent<Animator>()!.Controller);
        Assert.Equal(0f, menu.Menu.zombie.vomitChance);
    }

    [Fact]
    public void Zombies_that_enter_together_at_one_x_do_not_stride_in_step()
    {
        // Stops the launcher so that it adds no more walkers while the two made here are compared.
        menu.Menu.zombiePreMin = 0f;
        var template = menu.Menu.zombie!;
        var low = EngineObject.Instantiate(template, new Vector2(MenuLayout.LauncherX, -2.2f), 0f);
        var high = EngineObject.Instantiate(template, new Vector2(MenuLayout.LauncherX, -1.7f), 0f);

        static float Stride(Zombie walker) => walker.Transform.FindDeep(PartNames.RightThigh)!.LocalRotation;
        var apart = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            menu.Runner.RunFrames(1);
            // Keeps the widest gap over 60 frames, because two strides out of step can still cross
            // at the same angle in a single frame.
            apart = MathF.Max(apart, MathF.Abs(Stride(low) - Stride(high)));
        }

        Assert.True(apart > 5f, "the two stride in step");
    }

    [Fact]
    public void A_zombie_that_walks_off_at_the_left_is_removed_and_dropped_from_the_list()
    {
        menu.Runner.RunSeconds(1.5f);
        // 1.5 s is enough for one launch, and stopping the rate here keeps the list at that one
        // zombie, so it can be empty at the end.
        menu.Menu.zombiePreMin = 0f;
        var walker = Assert.Single(menu.Menu.zombies);
        // Puts the zombie one unit to the right of the exit, so it has to walk across that line by
        // itself within the next 3 s.
        walker.Transform.Position = new Vector2(MenuLayout.ExitX + 1f, walker.Transform.Position.Y);

        menu.Runner.RunSeconds(3f);

        Assert.False(EngineObject.IsAlive(walker));
        Assert.Empty(menu.Menu.zombies);
        Assert.Empty(Walkers);
    }
}
