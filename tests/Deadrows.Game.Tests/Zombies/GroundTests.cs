/*
 * Checks the eight ground strips and the layers that zombies take from them. The strips sit in the
 * static list Ground.groundColliders, which outlives a scene, so the tests cover both its order
 * and its renewal when a scene is built again. Zombies are placed by strip number, and their parts
 * must end up on the matching layers.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

public sealed class GroundTests : IDisposable
{
    private readonly ZombieWorld world = new(withPlayer: false);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Strips are spaced evenly: 2.222 / 8 is about 0.278 for each, so strip 3 lies 0.833 below the
    /// ground. Strip numbers start at 1 and list indexes at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.278f, "Ground1")]
    [InlineData(2, 0.556f, "Ground2")]
    [InlineData(3, 0.833f, "Ground3")]
    [InlineData(4, 1.111f, "Ground4")]
    [InlineData(5, 1.389f, "Ground5")]
    [InlineData(6, 1.667f, "Ground6")]
    [InlineData(7, 1.944f, "Ground7")]
    [InlineData(8, 2.222f, "Ground8")]
    public void Each_strip_lies_its_share_of_the_depth_below_the_ground_on_its_own_layer(int strip, float below, string layerName)
    {
        Assert.Equal(8, Ground.groundColliders.Count);
        var copy = Ground.groundColliders[strip - 1];

        Assert.Equal(ZombieWorld.GroundY - below, copy.Transform.Position.Y, 3);
        Assert.Equal(layerName, LayerMask.LayerToName(copy.Layer));
        Assert.All(copy.Transform.Children, child => Assert.Equal(copy.Layer, child.GameObject.Layer));
        Assert.Equal("Ground", copy.Tag);
    }

    [Fact]
    public void A_zombie_on_the_third_strip_has_its_parts_on_that_strip_s_layer_plus_8_and_its_root_on_9()
    {
        var zombie = world.Place(ZombieKinds.Walker, 3, 2f);
        world.RunSeconds(0.1f);

        Assert.Equal(WorldLayers.MovingZombie, zombie.GameObject.Layer);
        Assert.NotEmpty(zombie.body!.bodyParts);
        // Index 2 is the third strip; adding the number of strips moves from the ground's layers
        // to those of the parts standing on them.
        Assert.All(zombie.body.bodyParts, part => Assert.Equal(Ground.groundColliders[2].Layer + Ground.groundTotal, part.GameObject.Layer));
        Assert.True(LayerMask.Contains(Ground.shootableLayerMask, zombie.body.bodyParts[0].GameObject.Layer));
    }

    [Fact]
    public void A_zombie_placed_while_its_scene_is_built_stands_in_its_row()
    {
        // Here the zombie is placed inside the scene's builder, before the scene has run a frame,
        // and must still find its row.
        world.Runtime.Scenes.Register("Placed", () => ZombieLabScene.Place(ZombieKinds.Runner, 6, 1f, null));
        world.Runtime.Scenes.LoadScene("Placed");
        world.RunFrames(1);

        var zombie = EngineObject.FindObjectOfType<Zombie>()!;
        Assert.All(zombie.GetComponentsInChildren<BodyPart>(), part => Assert.Equal(GroundStrips.StandingLayer(6), part.GameObject.Layer));
    }

    [Fact]
    public void A_scene_built_again_lists_only_its_own_strips()
    {
        world.Runtime.Scenes.LoadScene("ZombieTest");
        world.RunSeconds(0.05f);

        // Strips left over from the first build would make the list longer than 8 or leave
        // destroyed entries in it.
        Assert.Equal(8, Ground.groundColliders.Count);
        Assert.All(Ground.groundColliders, strip => Assert.True(EngineObject.IsAlive(strip)));
    }
}
