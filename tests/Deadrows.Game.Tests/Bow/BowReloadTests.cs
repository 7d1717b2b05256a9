/*
 * Puts a gun with a seated magazine and a separate hand into a zombie world, calls TakeMagazion
 * once and reads from the magazine's parent who holds it.
 */
using Deadrows.Content.Melee;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bow;

/// <summary>The reloading hand and a seated magazine: a bow's hand always takes its arrow, another gun's leaves a seated magazine be.</summary>
public sealed class BowReloadTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(BowTemplate.ItemName, true)]
    [InlineData("AK47", false)]
    [InlineData("M686", false)]
    public void The_hand_takes_a_seated_magazine_only_on_a_bow(string itemName, bool taken)
    {
        var gun = EngineObject.Instantiate(Resources.Load(ItemCatalogue.Folder + itemName)!, new Vector2(2f, 1f), 0f).GetComponent<Weapon>()!;
        var hand = new GameObject("Hand").Transform;
        hand.Position = new Vector2(-3f, 0f);
        world.RunFrames(1);
        // The case only means something with the magazine seated, so this is checked first; the
        // frame run above gives the new gun time to reach that state.
        Assert.True(gun.newMagazineChanged, "the magazine is not seated");
        // The parent is remembered before the call, because a gun that refuses must leave its
        // magazine exactly there.
        var seatedAt = gun.magazine!.Transform.Parent;

        gun.TakeMagazion(hand);

        Assert.Equal(taken, gun.newMagazinePickedUp);
        Assert.Same(taken ? hand : seatedAt, gun.magazine.Transform.Parent);
    }
}
