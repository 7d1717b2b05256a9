/*
 * Checks that layers decide what collides, what triggers and what a masked query finds. The
 * constructor names the layers and sets up the collision matrix before each test, and Strips lays
 * eight ground strips, one per row, each 2.5 / 9 lower than the one before. The tests place boxes
 * on row layers and read the outcome from their height, a ContactLog or a query.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>Depth rows: strip i on layer 16+i-1, what stands on it on layer 24+i-1, each row meeting only its own strip.</summary>
public sealed class LayerTests : PhysicsFixture
{
    private const float StripSpacing = 2.5f / 9f;

    public LayerTests()
    {
        var layers = Physics.Layers;
        for (var i = 1; i <= 8; i++)
        {
            layers.SetName(15 + i, "Ground" + i);
            layers.SetName(23 + i, "Row" + i);
        }
        // The masks are cleared before the pairs are set, since clearing later would wipe them.
        // What remains is each row with its own strip and with itself.
        for (var a = 0; a < 32; a++) layers.SetCollisionMask(a, 0);
        for (var i = 0; i < 8; i++)
        {
            layers.SetCollision(16 + i, 24 + i, true);
            layers.SetCollision(24 + i, 24 + i, true);
        }
    }

    /// <summary>
    /// Half the strip's height of 0.1 is added to its centre, so strip 3 gives -0.833 + 0.05 =
    /// -0.783.
    /// </summary>
    private static float StripTop(int strip) => -StripSpacing * strip + 0.05f;

    private void Strips()
    {
        for (var i = 1; i <= 8; i++) Box("Ground" + i, new Vector2(0f, -StripSpacing * i), new Vector2(40f, 0.1f), layer: 15 + i);
    }

    [Fact]
    public void Names_and_masks_are_found_by_name()
    {
        Assert.Equal(18, LayerMask.NameToLayer("Ground3"));
        Assert.Equal("Row8", LayerMask.LayerToName(31));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // The rows fill bits 24 to 31, and bit 31 is the sign bit of an int, so the constant needs
        // an unchecked cast.
        Assert.Equal(unchecked((int)0xFF000000), LayerMask.GetMask("Row1", "Row2", "Row3", "Row4", "Row5", "Row6", "Row7", "Row8"));
        Assert.Equal(1 << 16, LayerMask.GetMask("Ground1", "Nowhere"));
        Assert.True(Physics.Layers.Collides(31, 23));
        Assert.False(Physics.Layers.Collides(31, 16));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_falling_box_passes_the_other_strips_and_lands_on_its_own(int strip)
    {
        Strips();
        var crate = Box("Crate", new Vector2(0f, 1f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Dynamic, layer: 23 + strip);
        var log = Log(crate);
        Runner.RunSeconds(3f);

        // A resting box has its centre 0.1 above the strip top. One decimal is enough, as
        // neighbouring strips are about 0.28 apart.
        Assert.Equal(StripTop(strip) + 0.1f, crate.Transform.Position.Y, 1);
        Assert.Equal([$"Crate:CollisionEnter:Ground{strip}"], log.entries);
    }

    [Fact]
    public void Moving_to_another_layer_takes_effect_at_once()
    {
        Strips();
        var crate = Box("Crate", new Vector2(0f, 0.5f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Dynamic, layer: 24);
        Runner.RunSeconds(2f);
        Assert.Equal(StripTop(1) + 0.1f, crate.Transform.Position.Y, 1);

        // Layer 29 belongs to row 6, so the crate must drop from strip 1 to strip 6. The queries
        // run before any further step and so show that the shape changed layer at once.
        crate.Layer = 29;
        Assert.Null(Physics2D.OverlapPoint(crate.Transform.Position, 1 << 24));
        Assert.NotNull(Physics2D.OverlapPoint(crate.Transform.Position, 1 << 29));
        Runner.RunSeconds(2f);
        Assert.Equal(StripTop(6) + 0.1f, crate.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shapes_that_lie_still_inside_each_other_meet_once_their_layers_do(bool byMatrix)
    {
        Strips();
        var crate = Box("Crate", new Vector2(0f, StripTop(1) + 0.1f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Dynamic, layer: 24);
        // The post overlaps the crate by 0.15 in x, but layers 24 and 29 do not collide yet. The
        // test moves neither box later, so the layer change itself has to bring on the contact.
        var post = Box("Post", new Vector2(0.05f, StripTop(1) + 0.1f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static, layer: 29);
        var log = Log(crate);
        Runner.RunSeconds(2f);
        Assert.DoesNotContain("Crate:CollisionEnter:Post", log.entries);

        if (byMatrix) Physics.Layers.SetCollision(24, 29, true);
        else post.Layer = 24;
        Runner.RunSeconds(0.1f);
        Assert.Contains("Crate:CollisionEnter:Post", log.entries);
    }

    [Fact]
    public void Layer_31_collides_like_any_other()
    {
        Strips();
        var crate = Box("Crate", new Vector2(0f, 0.5f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Dynamic, layer: 31);
        // Centred on the top edge of strip 8, the mover overlaps it from the start and stays
        // there, so its later exit can only come from the matrix change.
        var mover = Box("Mover", new Vector2(5f, StripTop(8)), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic, trigger: true, layer: 31);
        var log = Log(mover);
        Runner.RunSeconds(2f);
        Assert.Equal(StripTop(8) + 0.1f, crate.Transform.Position.Y, 1);
        Assert.Contains("Mover:TriggerEnter:Ground8", log.entries);

        Physics2D.IgnoreLayerCollision(31, 23);
        Runner.RunSeconds(1f);
        Assert.True(crate.Transform.Position.Y < StripTop(8) - 0.5f, $"crate at {crate.Transform.Position}");
        Assert.Contains("Mover:TriggerExit:Ground8", log.entries);
    }
}
