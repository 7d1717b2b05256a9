/*
 * Checks how the pet dog picks a place or a zombie and what its jump does. Tests that need real
 * zombies call PetDays.With without a register action; the others pass DayFixture.WithoutRealKinds
 * and build the zombies or lures they need. DogJump.Throw and Dog.IsValidTarget are tested as
 * plain functions on such hand-made zombies, while movement is tested by setting the cooldown or
 * calling Follow and reading movePos.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Animals;

public sealed class DogTests
{
    [Fact]
    public void With_the_dog_chosen_it_comes_in_runs_at_the_first_zombie_and_jumps_it_to_the_ground()
    {
        using var day = PetDays.With("Dog");
        var dog = PetDays.The<Dog>();
        var knockedDown = false;
        var jumped = false;

        // The jump and the fall may be seen in different frames, so each flag keeps its value once
        // it is true. The message is built after the run has ended and therefore shows the final
        // flags.
        Assert.True(day.Runner.RunUntil(() =>
        {
            jumped |= dog.isAttacking;
            knockedDown |= day.Game.zombies.Any(zombie => zombie.GameObject.Layer == WorldLayers.StillZombie);
            return jumped && knockedDown;
        }, 30f), $"the dog jumps a zombie (jumped {jumped}, knocked down {knockedDown})");
        Assert.True(dog.canAttack);
        Assert.InRange(dog.Transform.Position.Y, -2.5f, -0.1f);
    }

    [Fact]
    public void With_no_zombie_about_and_the_player_far_away_the_dog_runs_to_a_point_near_the_player()
    {
        using var day = PetDays.With("Dog", DayFixture.WithoutRealKinds);
        var dog = PetDays.The<Dog>();
        day.Runner.RunSeconds(0.5f);
        day.Player.Transform.Position += new Vector2(6f, 0f);
        // An expired cooldown makes the dog decide in the very next frame, so a single frame is
        // enough.
        dog.actionCooldown = 0f;
        day.Runner.RunFrames(1);

        Assert.Equal(Dog.State.Follow, dog.state);
        Assert.Equal(1f, dog.move);
        var offset = dog.movePos - day.Player.Transform.Position;
        Assert.InRange(offset.X, -1f, 3f);
        Assert.InRange(dog.movePos.Y, -2.5f, -0.1f);
    }

    /// <summary>
    /// The offset is added to the player's X, so -1 puts the zombie on the left and 1 on the right.
    /// A zombie that holds the player is thrown with 2000 either way, and its side picks the
    /// animation. One that holds nobody gets 1000, and its health decides: 600 is only knocked
    /// back, 100 falls.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 0f, 2000f, "fallDownFront")]
    [InlineData(true, 1f, 0f, 2000f, "fallDownBack")]
    [InlineData(false, 0f, 600f, 1000f, "knockback")]
    [InlineData(false, 0f, 100f, 1000f, "fallDownBack")]
    public void A_jump_throws_a_zombie_by_where_it_stands_and_how_heavy_it_is(bool holdsPlayer, float leftOfPlayer, float health, float power, string animation)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var zombie = new GameObject("Held").AddComponent<Zombie>();
        zombie.isTouchPlayer = holdsPlayer;
        zombie.health = health;
        zombie.Transform.Position = day.Player.Transform.Position + new Vector2(leftOfPlayer, 0f);

        Assert.Equal((power, animation), DogJump.Throw(zombie, day.Player, dogFacesRight: true));
    }

    [Fact]
    public void A_dog_facing_left_throws_a_light_zombie_on_its_front_the_other_way()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        // Neither touch nor health is set, so this zombie counts as light and free. Turning the
        // dog round flips the sign of the power and changes the fall from back to front.
        var zombie = new GameObject("Light").AddComponent<Zombie>();

        Assert.Equal((-1000f, "fallDownFront"), DogJump.Throw(zombie, day.Player, dogFacesRight: false));
    }

    [Fact]
    public void A_knocked_down_or_trapped_zombie_is_never_a_target()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var root = new GameObject("Z") { Layer = WorldLayers.MovingZombie };
        var zombie = root.AddComponent<Zombie>();
        zombie.body = root.AddComponent<Body>();
        Assert.True(Dog.IsValidTarget(zombie));

        root.Layer = WorldLayers.StillZombie;
        Assert.False(Dog.IsValidTarget(zombie));
        // The layer is put back first, so that the last check fails the zombie for
        // isWeaponKnockbackable alone.
        root.Layer = WorldLayers.MovingZombie;
        zombie.isWeaponKnockbackable = false;
        Assert.False(Dog.IsValidTarget(zombie));
    }

    [Fact]
    public void A_lure_for_dogs_draws_the_pet_dog_while_a_lure_for_humans_does_not()
    {
        using var day = PetDays.With("Dog", DayFixture.WithoutRealKinds);
        var dog = PetDays.The<Dog>();
        var humanLure = new GameObject("HumanLure").AddComponent<ZombieAttractor>();
        humanLure.forHuman = true;
        // So far away that obeying this lure would take movePos well outside the range of -1 to 3
        // around the player.
        humanLure.Transform.Position = new Vector2(-30f, -1f);
        day.Runner.RunFrames(1);
        dog.Follow(1f);
        Assert.InRange(dog.movePos.X - day.Player.Transform.Position.X, -1f, 3f);

        var dogLure = new GameObject("DogLure").AddComponent<ZombieAttractor>();
        dogLure.forDog = true;
        dogLure.Transform.Position = new Vector2(20f, -1f);
        day.Runner.RunFrames(1);
        dog.Follow(1f);

        // The same spread of -1 to 3 as around the player, now around the lure at 20, gives 19 to
        // 23.
        Assert.InRange(dog.movePos.X, 19f, 23f);
    }

    [Fact]
    public void Noticing_a_zombie_makes_the_dog_decide_at_once()
    {
        using var day = PetDays.With("Dog");
        var dog = PetDays.The<Dog>();
        day.Runner.RunSeconds(0.5f);
        // A cooldown of 100 outlasts the wait of at most 20 seconds, so a value within
        // actionInterval afterwards means that a new decision replaced it.
        dog.actionCooldown = 100f;

        Assert.True(day.Runner.RunUntil(() => dog.detectedZombies.Count > 0, 20f), "a zombie walks into the dog's zone");
        day.Runner.RunFrames(1);

        Assert.True(dog.actionCooldown <= dog.actionInterval, $"the dog decided again when it noticed the zombie (cooldown {dog.actionCooldown})");
    }
}
