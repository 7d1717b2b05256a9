/*
 * Draws the chicken's sprites once, as static fields, from vector recipes whose y axis points up.
 * Body, Head and Leg are separate parts, each with a pivot given as a fraction of its canvas.
 * Portrait is drawn on its own and not assembled from those parts, so a change to the bird's looks
 * has to be made in both places. Within a recipe, later shapes cover earlier ones.
 */
using Deadrows.Content.Art;
using static Deadrows.Content.Animals.AnimalArtKit;

namespace Deadrows.Content.Animals;

/// <summary>The chicken, facing left: a plump white body with a folded wing, a red comb and wattle, yellow legs; its portrait, golden egg, droppings and feathers.</summary>
public static class ChickenArt
{
    /// <summary>
    /// The colours must stay above the sprites: static fields are initialized in the order they are
    /// written, so a sprite placed first would be painted with unset colours.
    /// </summary>
    private static readonly Color Feather = Color.Hex("#f4f1e8");
    private static readonly Color FeatherShade = Color.Hex("#cfc8b6");
    private static readonly Color Comb = Color.Hex("#d8352a");
    private static readonly Color Beak = Color.Hex("#f0b429");
    private static readonly Color Gold = Color.Hex("#f2c94c");
    private static readonly Color GoldShade = Color.Hex("#b8861b");

    /// <summary>
    /// The tail rises on the right, at (44, 34), as the bird faces left; the darker second blob is
    /// the folded wing.
    /// </summary>
    public static readonly Sprite Body = new("Chicken/Body", Outlined(46, 36)
        .Blob(Fill.Linear(new(0, 34), new(0, 4), Feather, FeatherShade), new(6, 20), new(10, 30), new(22, 30), new(34, 33), new(44, 34), new(42, 20), new(36, 8), new(20, 4), new(9, 8))
        .Blob(FeatherShade, new(18, 14), new(22, 24), new(34, 24), new(36, 16), new(28, 11))
        .Line(Palette.Ink, 1.2f, new(22, 18), new(32, 20)), new Vector2(0.5f, 0.3f));

    /// <summary>
    /// The comb comes before the skull, which hides its base, while the wattle comes after so that
    /// it hangs in front. The pivot lies near (15.6, 6), at the neck, so the head turns from there.
    /// </summary>
    public static readonly Sprite Head = new("Chicken/Head", Outlined(26, 30)
        .Blob(Comb, new(8, 22), new(10, 29), new(14, 25), new(17, 29), new(20, 22))
        .Circle(new(14, 16), 8.5f, Feather, Ink(1.2f))
        .Polygon(Beak, new(6, 17), new(0, 14), new(6, 11))
        .Blob(Comb, new(6, 10), new(8, 5), new(11, 9))
        .Eye(new(11, 18), 1.8f), new Vector2(0.6f, 0.2f));

    /// <summary>
    /// The pivot falls at about (6, 16), the top of the shank, so the leg swings from the hip.
    /// </summary>
    public static readonly Sprite Leg = new("Chicken/Leg", Outlined(12, 18)
        .Line(Beak, 2.4f, new(6, 16), new(6, 4))
        .Line(Beak, 2f, new(6, 4), new(1, 2))
        .Line(Beak, 2f, new(6, 4), new(10, 2)), new Vector2(0.5f, 0.9f));

    /// <summary>The whole bird standing, facing left: the chicken's picture in the shop and the slots.</summary>
    public static readonly Sprite Portrait = new("Chicken/Portrait", Outlined(60, 62)
        .Line(Beak, 2.6f, new(26, 16), new(26, 5)).Line(Beak, 2f, new(26, 5), new(20, 3)).Line(Beak, 2f, new(26, 5), new(31, 3))
        .Line(Beak, 2.6f, new(36, 16), new(36, 5)).Line(Beak, 2f, new(36, 5), new(30, 3)).Line(Beak, 2f, new(36, 5), new(41, 3))
        .Blob(Fill.Linear(new(0, 46), new(0, 12), Feather, FeatherShade),
            new(12, 33), new(16, 20), new(30, 13), new(44, 15), new(52, 24), new(57, 46), new(49, 41), new(40, 35), new(24, 35))
        .Blob(FeatherShade, new(26, 22), new(30, 30), new(42, 30), new(45, 22), new(36, 18))
        .Line(Palette.Ink, 1.2f, new(30, 25), new(41, 26))
        .Blob(Comb, new(11, 50), new(13, 59), new(17, 54), new(20, 59), new(24, 50))
        .Circle(new(18, 44), 9f, Feather, Ink(1.2f))
        .Polygon(Beak, new(10, 46), new(3, 43), new(10, 40))
        .Blob(Comb, new(10, 39), new(12, 33), new(15, 38))
        .Eye(new(15, 46), 1.9f), new Vector2(0.5f, 0.05f));

    /// <summary>
    /// The gradient's centre sits up and to the left of the egg's middle, under the glint, so both
    /// suggest one light.
    /// </summary>
    public static readonly Sprite Egg = new("Chicken/GoldenEgg", Outlined(22, 26)
        .Ellipse(new(11, 12), 8.5f, 10.5f, Fill.Radial(new(8, 16), 11f, Color.Hex("#fff3b0"), Gold, GoldShade))
        .Circle(new(8, 17), 2f, Color.White.WithAlpha(0.85f), outlined: false), new Vector2(0.5f, 0.1f));

    public static readonly Sprite Droppings = new("Chicken/Droppings", Outlined(20, 12)
        .Blob(Color.Hex("#6b5a3a"), new(2, 3), new(5, 8), new(10, 10), new(15, 8), new(18, 3), new(10, 2))
        .Circle(new(9, 6), 2f, Color.Hex("#e9e4d4"), outlined: false), new Vector2(0.5f, 0.2f));

    /// <summary>
    /// Uses a bare recipe without the ink outline, unlike the other sprites here.
    /// </summary>
    public static readonly Sprite Feather1 = new("Chicken/Feather", new SpriteRecipe(16, 8)
        .Blob(Feather, new(1, 4), new(6, 7), new(15, 5), new(8, 1)), new Vector2(0.5f, 0.5f));
}
