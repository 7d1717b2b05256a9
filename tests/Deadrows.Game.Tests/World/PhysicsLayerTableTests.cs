/*
 * Registers the game's content in a fresh runtime and asks the resulting layer table which layers
 * meet, by name and by number. Rows, ground strips and limp parts come in sets of eight, and a row
 * or limp layer meets just the strip of its own number. The test framework builds a new instance
 * for each case, so a test may change the table without touching the next one; Dispose releases
 * the runtime.
 */
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.World;

/// <summary>The game's layer table as the game applies it: depth rows, zombie roots and peels, names.</summary>
public sealed class PhysicsLayerTableTests : IDisposable
{
    private const int StripCount = 8;
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());

    /// <summary>
    /// The runtime field is initialised before this body runs, so it is ready to take the content.
    /// </summary>
    public PhysicsLayerTableTests() => GameContent.RegisterAll(runtime);

    private PhysicsLayers Layers => runtime.Module<PhysicsModule>().Layers;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_row_lands_on_its_own_strip_and_meets_no_other_row_or_strip(int row)
    {
        var standing = Layers.NameToLayer("Row" + row);
        for (var other = 1; other <= StripCount; other++)
        {
            var strip = Layers.NameToLayer("Ground" + other);
            // Asked in both directions, since a collision set on one side only would pass a single
            // check.
            Assert.Equal(other == row, Layers.Collides(standing, strip));
            Assert.Equal(other == row, Layers.Collides(strip, standing));
            Assert.Equal(other == row, Layers.Collides(standing, Layers.NameToLayer("Row" + other)));
            // Picks the next strip and wraps round: 3 is paired with 4, and 8 with 8 % 8 + 1 = 1.
            Assert.False(Layers.Collides(strip, Layers.NameToLayer("Ground" + (other % StripCount + 1))), "strips never meet strips");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Limp_parts_of_a_row_lie_on_its_strip_take_shots_and_meet_nothing_else(int row)
    {
        var limp = Layers.NameToLayer("Limp" + row);
        Assert.Equal(GroundStrips.LimpLayer(row), limp);
        // Layer and strip must convert both ways, so the strip found from the limp layer is the
        // row it was made from.
        Assert.Equal(row, GroundStrips.StripOfLayer(limp));
        for (var other = 1; other <= StripCount; other++)
        {
            Assert.Equal(other == row, Layers.Collides(limp, Layers.NameToLayer("Ground" + other)));
            // The row's own number is included, so limp parts of one row pass through each other
            // and through standing ones.
            Assert.False(Layers.Collides(limp, Layers.NameToLayer("Limp" + other)));
            Assert.False(Layers.Collides(limp, Layers.NameToLayer("Row" + other)));
        }
        Assert.True(LayerMask.Contains(GroundStrips.ShootableLayerMask, limp));
    }

    [Theory]
    [InlineData("MovingZombie", "Peel", true)]
    [InlineData("StillZombie", "Peel", false)]
    [InlineData("MovingZombie", "Row1", false)]
    [InlineData("Peel", "Ground1", false)]
    [InlineData("Effects", "Default", false)]
    [InlineData("Default", "Ground5", true)]
    public void Zombie_roots_peels_and_scenery_meet_what_the_table_says(string a, string b, bool expected)
    {
        Assert.Equal(expected, Layers.Collides(Layers.NameToLayer(a), Layers.NameToLayer(b)));
        Assert.Equal(expected, Layers.Collides(Layers.NameToLayer(b), Layers.NameToLayer(a)));
    }

    /// <summary>
    /// Strips and rows are numbered in step, eight apart: Ground1 is 16 and Row1 is 24, up to
    /// Ground8 at 23 and Row8 at 31.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("MovingZombie", 9)]
    [InlineData("VomitTarget", 11)]
    [InlineData("StillZombie", 12)]
    [InlineData("Peel", 14)]
    [InlineData("Ground1", 16)]
    [InlineData("Ground8", 23)]
    [InlineData("Row1", 24)]
    [InlineData("Row8", 31)]
    public void Layer_names_resolve_to_the_fixed_layers(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        Assert.Equal(name, Layers.LayerToName(layer));
    }

    [Fact]
    public void Registering_again_clears_what_was_set_before()
    {
        // Spoils a name and two collision pairs, which registering again has to undo.
        Layers.SetName(WorldLayers.Effects, "Leftover");
        Layers.SetCollision(WorldLayers.Effects, 24, true);
        Layers.SetCollision(24, 25, true);

        new PhysicsLayerTable().Register(runtime);

        Assert.Equal("Effects", Layers.LayerToName(WorldLayers.Effects));
        Assert.Equal(0, Layers.CollisionMask(WorldLayers.Effects));
        Assert.False(Layers.Collides(24, 25));
        // Row1 still meets Ground1, so the table was filled again and not merely emptied.
        Assert.True(Layers.Collides(24, 16));
    }

    public void Dispose() => runtime.Dispose();
}
