/*
 * Checks the colours of the drawn sprites held in static fields of the art tables. For each table
 * type, reflection collects the sprites, and Colours walks the shapes of each recipe and yields
 * their fill and stroke colours. No scene or runtime is started, since reading the fields is
 * enough to build the pictures.
 */
using System.Collections;
using System.Reflection;
using Deadrows.Content.Items;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

public sealed class ScreenArtTests
{
    public static TheoryData<Type> ArtTables => new() { typeof(ShopServiceArt), typeof(Content.Screens.ScreenArt) };

    /// <summary>A colour read by a recipe before its static field was set is fully transparent: the shape would vanish.</summary>
    [Theory]
    [MemberData(nameof(ArtTables))]
    public void Every_shape_of_every_picture_is_painted_in_a_visible_colour(Type table)
    {
        // Static fields are set in the order they are written in a class, so a recipe placed above
        // the colour it uses reads a default value with zero alpha. Private fields are searched
        // too.
        var sprites = table.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(Sprite)).Select(field => (Sprite)field.GetValue(null)!).ToList();
        // Without this a table with no sprite fields would pass by checking nothing.
        Assert.NotEmpty(sprites);

        foreach (var sprite in sprites)
            foreach (var color in Colours(sprite.Recipe))
                Assert.True(color.A > 0f, $"{sprite.Name} paints a shape in a transparent colour.");
    }

    private static IEnumerable<Color> Colours(SpriteRecipe recipe)
    {
        var shapes = (IEnumerable)typeof(SpriteRecipe).GetProperty("Shapes", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(recipe)!;
        foreach (var shape in shapes)
        {
            var type = shape.GetType();
            // A shape with no fill or no stroke holds null there, which the pattern skips; a fill
            // may hold several colours and each is checked.
            if (type.GetProperty("Fill")!.GetValue(shape) is Fill fill)
                foreach (var color in fill.Colors) yield return color;
            if (type.GetProperty("Stroke")!.GetValue(shape) is Stroke stroke) yield return stroke.Color;
        }
    }
}
