/*
 * Throws each listed explosive from the item bar at a row of walkers and waits for its own kind of
 * effect on at least one of them. Struck decides what counts as an effect for the given tool.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The shop's throwables, thrown from the item bar, land among the zombies ahead and do what they are sold for.</summary>
public sealed class ThrownExplosiveTests
{
    [Theory]
    [InlineData("Grenade")]
    [InlineData("Flashbang")]
    [InlineData("FireBottle")]
    public void A_throwable_from_the_item_bar_reaches_the_zombies_ahead(string tool)
    {
        using var day = ToolBench.Day(tool);
        var zombies = Enumerable.Range(0, 4)
            .Select(i => day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 1.5f + i, DayScene.PlayerStrip).GetComponent<Zombie>()!)
            .ToList();
        day.Runner.RunFrames(2);

        ToolBench.Choose(day, tool);
        ToolBench.Confirm(day);

        Assert.True(day.Runner.RunUntil(() => zombies.Any(zombie => Struck(tool, zombie)), 6f), $"the {tool} reached none of the zombies ahead");
    }

    /// <summary>
    /// A grenade's victim may already have been removed, so a vanished zombie counts as struck. The
    /// flash and the fire leave their mark on a living zombie, and the flash wears off, which is
    /// why this is polled while the day runs.
    /// </summary>
    private static bool Struck(string tool, Zombie zombie) => tool switch
    {
        "Grenade" => !EngineObject.IsAlive(zombie) || zombie.body is { isDead: true },
        "Flashbang" => EngineObject.IsAlive(zombie) && zombie.flummoxUntil > Time.Current,
        _ => EngineObject.IsAlive(zombie) && zombie.GetComponentsInChildren<BodyPart>().Any(part => part.onFire is not null),
    };
}
