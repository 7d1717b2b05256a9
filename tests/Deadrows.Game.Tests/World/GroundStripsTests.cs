/*
 * Checks the mapping between a strip number from 1 to 8, its height and its physics layers in both
 * directions, then StandOn, which applies it to a whole object tree, and Facing, which reads a
 * direction from the sign of the x scale. Each test case gets a fresh runtime with the content
 * registered, since the layer names are looked up in that table.
 */
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.World;

/// <summary>The depth rows' arithmetic as the rest of the game uses it, against the layer table the content registers.</summary>
public sealed class GroundStripsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the runtime exists when the content
    /// is registered on it.
    /// </summary>
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());

    public GroundStripsTests() => GameContent.RegisterAll(runtime);

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(1, 0.278f, 16, 24)]
    [InlineData(2, 0.556f, 17, 25)]
    [InlineData(3, 0.833f, 18, 26)]
    [InlineData(8, 2.222f, 23, 31)]
    public void Strip_i_lies_i_ninths_of_the_ground_height_down_on_its_ground_layer_with_its_row_eight_above(int strip, float depth, int ground, int standing)
    {
        // The ground is 2.5 high, so strip 3 lies 3 * 2.5 / 9 = 0.833 down. Its ground layer is 15
        // + 3 = 18 and its standing layer 26.
        Assert.Equal(-depth, GroundStrips.LocalY(strip), 3);
        Assert.Equal(ground, GroundStrips.GroundLayer(strip));
        Assert.Equal(standing, GroundStrips.StandingLayer(strip));
        Assert.Equal(ground, LayerMask.NameToLayer("Ground" + strip));
        Assert.Equal(GroundStrips.GroundLayerName(strip), LayerMask.LayerToName(ground));
        Assert.Equal(GroundStrips.StandingLayerName(strip), LayerMask.LayerToName(standing));
        // Both layers of a row lead back to the same strip number.
        Assert.Equal(strip, GroundStrips.StripOfLayer(ground));
        Assert.Equal(strip, GroundStrips.StripOfLayer(standing));
    }

    [Fact]
    public void The_shootable_mask_is_exactly_the_standing_and_limp_layers()
    {
        var limp = Enumerable.Range(1, GroundStrips.Count).Select(GroundStrips.LimpLayer).ToHashSet();
        // Layers 24 to 31 are the standing rows. The check runs over the full layer range, so a
        // stray extra bit in the mask fails as surely as a missing one.
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
            Assert.Equal(layer is >= 24 and <= 31 || limp.Contains(layer), LayerMask.Contains(GroundStrips.ShootableLayerMask, layer));
    }

    /// <summary>
    /// 32 is one past the last standing layer. The answer for a layer without a row is 0, which is
    /// no valid strip number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(9)]
    [InlineData(32)]
    public void A_layer_outside_the_rows_has_no_strip(int layer) => Assert.Equal(0, GroundStrips.StripOfLayer(layer));

    /// <summary>
    /// Unlike the lookup by layer, a strip number out of range throws; 0 and 9 are the nearest
    /// wrong values on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    public void There_is_no_strip_outside_one_to_eight(int strip)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GroundStrips.GroundLayer(strip));
        Assert.Throws<ArgumentOutOfRangeException>(() => GroundStrips.LocalY(strip));
    }

    [Fact]
    public void A_character_stood_on_the_third_strip_has_all_its_parts_on_that_strip_s_layer_plus_eight()
    {
        var zombie = new GameObject("Zombie") { Layer = WorldLayers.MovingZombie };
        zombie.Transform.Position = new Vector2(3f, 9f);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(zombie.Transform, worldPositionStays: false);
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(arm.Transform, worldPositionStays: false);

        GroundStrips.StandOn(zombie, 3, groundY: -1f);

        // X is kept and the old height of 9 is dropped: -1 - 0.833 = -1.833.
        Assert.Equal(new Vector2(3f, -1f + GroundStrips.LocalY(3)), zombie.Transform.Position);
        // The hand is a grandchild, so the layer has to reach the whole tree and not just direct
        // children.
        Assert.All(new[] { zombie, arm, hand }, part => Assert.Equal(LayerMask.NameToLayer("Ground3") + 8, part.Layer));
    }

    [Theory]
    [InlineData(1f, true, -1f)]
    [InlineData(-1f, false, 1f)]
    [InlineData(2.5f, true, -1f)]
    public void A_zombie_faces_left_at_positive_x_scale_and_right_at_negative(float scaleX, bool facesLeft, float forwardX)
    {
        var zombie = new GameObject("Zombie");
        zombie.Transform.LocalScale = new Vector2(scaleX, 1f);

        Assert.Equal(facesLeft, Facing.FacesLeft(zombie.Transform));
        Assert.Equal(new Vector2(forwardX, 0f), Facing.Forward(zombie.Transform));

        Facing.Face(zombie.Transform, !facesLeft);
        // Turning flips the sign and keeps the size, so 2.5 becomes -2.5.
        Assert.Equal(new Vector2(-scaleX, 1f), zombie.Transform.LocalScale);
    }
}
