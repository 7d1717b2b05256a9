/*
 * Checks the chicken both as the chosen pet and as a wild animal of the street. Pet tests start
 * from PetDays.With and pick the one chicken with isPet set; wild ones use a plain DayFixture and
 * WildChickens. Most of them set a field or position by hand, run a few frames so the components
 * react, and then read the result. Except in the wave test, where laying is waited for, the egg
 * methods are called directly so that no test depends on their timing.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Animals;

public sealed class ChickenTests
{
    [Fact]
    public void With_the_chicken_chosen_it_lays_a_golden_egg_during_a_wave_and_walking_over_it_gives_gold()
    {
        using var day = PetDays.With("Chicken", DayFixture.WithoutRealKinds);
        var chicken = EngineObject.FindObjectsOfType<Chicken>().Single(c => c.isPet);
        // The player's gold is read before the egg exists, so the last assertion measures just
        // what the egg added.
        var gold = DO.Player.gold;

        Assert.True(day.Runner.RunUntil(() => EngineObject.FindObjectOfType<GoldenEgg>() is not null, 30f), "the chicken lays an egg");
        Assert.Equal(1, chicken.layEggCount);
        var egg = EngineObject.FindObjectOfType<GoldenEgg>()!;
        // The offset of 0.2 in depth is below the half unit at which an egg is out of reach, which
        // the next test pins down.
        day.Player.Transform.Position = egg.Transform.Position + new Vector2(0.3f, 0.2f);
        day.Runner.RunFrames(2);

        Assert.True(egg.IsDestroyed);
        Assert.Equal(gold + egg.gold, DO.Player.gold);
    }

    [Fact]
    public void An_egg_in_a_row_half_a_unit_away_or_more_stays_on_the_road()
    {
        using var day = PetDays.With("Chicken", DayFixture.WithoutRealKinds);
        // Exactly 0.5 in depth and nothing sideways: this is the edge itself, so a pickup check
        // that included 0.5 would fail here.
        var egg = EngineObject.Instantiate(Resources.Load(Content.Animals.AnimalRegistrar.GoldenEggPath)!, day.Player.Transform.Position + new Vector2(0f, 0.5f), 0f);
        day.Runner.RunFrames(2);
        Assert.False(egg.IsDestroyed);
    }

    [Fact]
    public void After_its_golden_eggs_a_chicken_only_leaves_droppings_and_between_waves_it_does_not_lay()
    {
        using var day = PetDays.With("Chicken", DayFixture.WithoutRealKinds);
        var chicken = EngineObject.FindObjectsOfType<Chicken>().Single(c => c.isPet);
        // With the count already at its limit, ending a lay must neither create a golden egg nor
        // raise the count.
        chicken.layEggCount = chicken.maxLayEgg;
        chicken.DropEggEnd();
        Assert.Null(EngineObject.FindObjectOfType<GoldenEgg>());
        Assert.Equal(chicken.maxLayEgg, chicken.layEggCount);

        day.Game.isWaveCleared = true;
        chicken.DropEggStart();
        Assert.False(chicken.isDropEgg);
        // The refused lay has to stay scheduled, otherwise the chicken would not try again when
        // the next wave comes.
        Assert.True(chicken.IsInvoking(nameof(Chicken.DropEggStart)));
    }

    /// <summary>
    /// Goes through the root objects of the active scene and leaves pets out, so a chicken that is
    /// still hidden is returned too. A chicken placed under a parent would be missed.
    /// </summary>
    private static List<Chicken> WildChickens() =>
        GameRuntime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponent<Chicken>()).OfType<Chicken>().Where(c => !c.isPet).ToList();

    [Fact]
    public void A_wild_chicken_waits_hidden_and_stays_hidden_on_a_day_its_chance_is_0()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        day.Runner.RunFrames(2);
        var wild = WildChickens();
        Assert.Single(wild);
        Assert.False(wild[0].GameObject.ActiveSelf);

        // Twenty waves give a chance above 0 many occasions to show itself, where a single wave
        // could pass by luck.
        for (var i = 0; i < 20; i++) day.Game.NextWave();

        Assert.False(wild[0].GameObject.ActiveSelf);
        wild[0].DropEggStart();
        Assert.False(wild[0].isDropEgg);
    }

    [Fact]
    public void A_wild_chicken_sure_to_come_appears_20_to_the_right_of_the_player_once()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        day.Runner.RunFrames(2);
        var wild = WildChickens().Single();
        // A constant curve gives the same value at whatever point it is read, so the wave number
        // plays no part.
        wild.deployChance = AnimationCurve.Constant(10f);

        day.Game.NextWave();
        // Read before another frame runs, because a chicken that has appeared may stroll away from
        // the spot where it was put.
        var placed = wild.Transform.Position;
        day.Runner.RunFrames(1);
        day.Game.NextWave();

        Assert.True(wild.GameObject.ActiveSelf);
        Assert.Equal(day.Player.Transform.Position.X + 20f, placed.X, 0.01f);
        Assert.NotEqual(placed, Vector2.Zero);
    }

    [Fact]
    public void A_chicken_whose_body_health_runs_out_dies_in_a_puff_of_feathers_and_stops_strolling_and_laying()
    {
        using var day = PetDays.With("Chicken", DayFixture.WithoutRealKinds);
        var chicken = EngineObject.FindObjectsOfType<Chicken>().Single(c => c.isPet);
        day.Runner.RunSeconds(1f);

        // Only the health is changed; death, feathers, the paused stroll and the cancelled laying
        // must all follow from it within two frames.
        chicken.body!.health = 0f;
        day.Runner.RunFrames(2);

        Assert.True(chicken.body.isDead);
        Assert.NotNull(GameObject.Find("Feathers(Clone)"));
        Assert.True(chicken.sc!.pause);
        Assert.False(chicken.IsInvoking(nameof(Chicken.DropEggStart)));
    }

    [Fact]
    public void A_strolling_chicken_stands_on_the_row_it_walks_in_so_that_row_can_hit_it()
    {
        using var day = PetDays.With("Chicken", DayFixture.WithoutRealKinds);
        var chicken = EngineObject.FindObjectsOfType<Chicken>().Single(c => c.isPet);
        var part = chicken.body!.bodyParts[0];

        // Moving the chicken does not set the layer by itself, so frames run before each check.
        // The second row proves that the layer follows the chicken and was not set just once.
        chicken.Transform.Position = new Vector2(1f, GroundStrips.LocalY(2));
        day.Runner.RunFrames(3);
        Assert.Equal(GroundStrips.StandingLayer(2), part.GameObject.Layer);

        chicken.Transform.Position = new Vector2(1f, GroundStrips.LocalY(7));
        day.Runner.RunFrames(3);
        Assert.Equal(GroundStrips.StandingLayer(7), part.GameObject.Layer);
    }
}
