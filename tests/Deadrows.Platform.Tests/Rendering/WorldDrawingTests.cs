/*
 * Draws the world into a capturing batch and checks the vertices that come out. All tests share
 * one path: Draw empties the batch and draws everything through the camera made in the
 * constructor, then QuadColors or Bounds reduces the vertices to something easy to compare.
 * Several tests draw, change something and draw again, so that quads kept from the first drawing
 * must follow the change.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Deadrows.Platform.Tests.Rendering;

/// <summary>What the world renderer hands to the batch: the tint of the camera, and quads that follow every change.</summary>
public sealed class WorldDrawingTests : RuntimeFixture
{
    // 100 by 50 pixels: one by a half world unit, pivot at the bottom-left corner.
    private static readonly Sprite Block = new("Block", new SpriteRecipe(100, 50), Vector2.Zero);

    private readonly Camera camera;
    private readonly RenderBatch batch = RenderBatch.Capturing();

    public WorldDrawingTests() => camera = new GameObject("Camera").AddComponent<Camera>();

    [Fact]
    public void The_camera_tint_multiplies_every_world_colour_and_white_leaves_them_alone()
    {
        Make(new Vector2(0f, 0f), new Color(1f, 0.6f, 1f));
        // Orders 0, 1 and 2 fix the sequence of the quads, so the expected colours can be listed
        // by place.
        Make(new Vector2(0f, 1f), new Color(1f, 1f, 1f, 0.2f)).SortingOrder = 1;
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector2(-1f, -2f), new Vector2(1f, -2f)]);
        line.Color = new Color(0.6f, 1f, 1f);
        line.SortingOrder = 2;

        // A channel of 0.6 becomes 153. White with alpha 0.2 comes out as 51 in all four channels
        // because colours are premultiplied.
        Assert.Equal([new XnaColor(255, 153, 255, 255), new XnaColor(51, 51, 51, 51), new XnaColor(153, 255, 255, 255)], QuadColors());

        camera.Tint = new Color(0.2f, 1f, 0f);

        // The tint scales red by 0.2 and blue by 0 but leaves alpha alone: 255 becomes 51, 51
        // becomes 10, and the line's 153 becomes 31 after rounding 30.6.
        Assert.Equal([new XnaColor(51, 153, 0, 255), new XnaColor(10, 51, 0, 51), new XnaColor(31, 255, 0, 255)], QuadColors());
    }

    [Fact]
    public void A_sprite_under_a_canvas_is_not_tinted_by_the_world()
    {
        camera.Tint = new Color(0.5f, 0.5f, 0.5f);
        var canvas = UiFactory.CreateCanvas("Hud");
        Make(Vector2.Zero, Color.White).Transform.SetParent(canvas.Transform);

        Assert.Empty(QuadColors());
    }

    [Fact]
    public void A_kept_quad_follows_its_parent_its_colour_and_its_flip()
    {
        var parent = new GameObject("Parent");
        var sprite = Make(new Vector2(1f, 0f), Color.White);
        sprite.Transform.SetParent(parent.Transform);
        Assert.Equal(new Vector4(1f, 0f, 2f, 0.5f), Bounds());

        parent.Transform.Position = new Vector2(0f, 2f);
        Assert.Equal(new Vector4(1f, 2f, 2f, 2.5f), Bounds());

        sprite.FlipX = true;
        // The flip mirrors around the pivot, which is the left edge here, so the span from 1 to 2
        // becomes 0 to 1 and does not stay in place.
        Assert.Equal(new Vector4(0f, 2f, 1f, 2.5f), Bounds());

        sprite.Color = Color.Red;
        Assert.Equal([new XnaColor(255, 0, 0, 255)], QuadColors());
    }

    [Fact]
    public void A_kept_sprite_takes_a_new_picture_hides_when_transparent_and_follows_a_swapped_transform()
    {
        var sprite = Make(new Vector2(1f, 0f), Color.White);
        Assert.Equal(new Vector4(1f, 0f, 2f, 0.5f), Bounds());

        sprite.Sprite = new Sprite("Tall", new SpriteRecipe(50, 100), Vector2.Zero);
        Assert.Equal(new Vector4(1f, 0f, 1.5f, 1f), Bounds());

        // At alpha 0 the sprite must emit no quad at all, not four invisible vertices.
        sprite.Color = Color.White.WithAlpha(0f);
        Assert.Empty(QuadColors());
        sprite.Color = Color.White;
        Assert.Single(QuadColors());

        // A UI rect replaces the plain transform; the world must follow the new one.
        UiObjects.EnsureRect(sprite.GameObject);
        // The transform is read from the sprite again, because a reference taken before the swap
        // would move the old one.
        sprite.Transform.Position = new Vector2(3f, 0f);
        Assert.Equal(new Vector4(3f, 0f, 3.5f, 1f), Bounds());
    }

    [Fact]
    public void A_renderer_disabled_and_enabled_again_before_the_next_frame_is_drawn_once_with_its_new_place()
    {
        var first = Make(new Vector2(0f, 0f), Color.Red);
        Make(new Vector2(0f, 0f), Color.Blue);
        // This first drawing gives both sprites a settled place; with equal keys they follow
        // creation order.
        Assert.Equal([new XnaColor(255, 0, 0, 255), new XnaColor(0, 0, 255, 255)], QuadColors());

        // Both switches fall between two drawings, so an entry left from before must not remain
        // beside the new one; two quads are expected, not three.
        first.Enabled = false;
        first.Enabled = true;

        // Enabled again, it is the newest of equal keys and draws last.
        Assert.Equal([new XnaColor(0, 0, 255, 255), new XnaColor(255, 0, 0, 255)], QuadColors());
    }

    [Fact]
    public void A_quad_outside_the_view_is_dropped_and_comes_back_when_the_camera_turns_to_it()
    {
        Make(new Vector2(20f, 0f), Color.White);
        Assert.Empty(QuadColors());

        // Only the camera moves, so being in view has to be judged anew at each drawing, even for
        // a sprite that has not changed.
        camera.Transform.Position = new Vector2(20f, 0f);

        Assert.Single(QuadColors());
    }

    private SpriteRenderer Make(Vector2 position, Color color)
    {
        var go = new GameObject("Sprite");
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Block;
        renderer.Color = color;
        return renderer;
    }

    /// <summary>One colour per emitted quad (all four corners must agree).</summary>
    private List<XnaColor> QuadColors()
    {
        var vertices = Draw();
        var colors = new List<XnaColor>();
        // Each quad is four vertices in a row, so the loop steps by four and takes the first
        // corner's colour for the whole quad.
        for (var i = 0; i < vertices.Count; i += 4)
        {
            Assert.All(vertices.GetRange(i, 4), v => Assert.Equal(vertices[i].Color, v.Color));
            colors.Add(vertices[i].Color);
        }
        return colors;
    }

    /// <summary>The world rectangle of the only quad drawn.</summary>
    private Vector4 Bounds()
    {
        var vertices = Draw();
        // With more than one quad the extremes below would mix several sprites into one rectangle.
        Assert.Equal(4, vertices.Count);
        // Rounding to four decimals removes float noise, so tests can compare the bounds exactly.
        var xs = vertices.Select(v => MathF.Round(v.Position.X, 4)).ToArray();
        var ys = vertices.Select(v => MathF.Round(v.Position.Y, 4)).ToArray();
        return new Vector4(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    private List<Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture> Draw()
    {
        // Without clearing, quads from the previous drawing would be counted again. The list
        // returned is the batch's own, so callers must finish with it before the next Draw.
        batch.Captured!.Clear();
        Runtime.Module<WorldRenderer>().DrawWorld(batch, camera, hasStencil: false);
        return batch.Captured;
    }
}
