/*
 * Takes the claymore's scene template from the item catalogue, so the shop's own setup is tested
 * and not a mine built by hand.
 */
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Explosions;

/// <summary>The shop's claymore, as the catalogue builds it, kills the zombie that walks into it once it stands.</summary>
public sealed class ClaymoreMineTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_placed_claymore_from_the_catalogue_goes_off_under_a_zombie_and_leaves_no_mine_behind()
    {
        var template = ItemCatalogue.Load("ClaymoreMine")!.sceneTemplate!;
        var zombie = world.Place(ZombieKinds.Walker, 2, 3f);
        // Set 1.5 units to the zombie's left on its own line, so its walk leads into the mine.
        var mine = EngineObject.Instantiate(template, new Vector2(1.5f, zombie.Transform.Position.Y), 0f);
        var tool = mine.GetComponent<Tool>()!;
        tool.Placed();

        Assert.True(world.Runner.RunUntil(() => zombie.body is { isDead: true }, 15f), "the zombie that reaches the mine dies in its blast");
        // Gives the spent mine time to be removed, which does not happen in the frame of the
        // blast.
        world.RunSeconds(0.3f);
        Assert.False(EngineObject.IsAlive(mine));
    }
}
