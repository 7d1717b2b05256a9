/*
 * Draws the tiger's torso, head, leg and tail as static sprites, which TigerTemplate passes to
 * QuadrupedRig inside a QuadrupedShape. Static fields are set in textual order, so the colours
 * must stay above the sprites whose recipes read them. In the recipes, later shapes paint over
 * earlier ones. The vector that ends the torso, head and tail is a pivot given as a fraction of
 * the sprite's size, and the rig sets that point on the part's joint.
 */
using Deadrows.Content.Art;
using static Deadrows.Content.Animals.AnimalArtKit;

namespace Deadrows.Content.Animals;

/// <summary>The tiger's parts, facing right: a long orange body with black stripes and a pale belly, a broad head with round ears.</summary>
public static class TigerArt
{
    private static readonly Color Orange = Color.Hex("#e8862a");
    private static readonly Color OrangeLight = Color.Hex("#f5a84a");
    private static readonly Color OrangeShade = Color.Hex("#b55f17");
    private static readonly Color Belly = Color.Hex("#f6ead2");
    private static readonly Color Stripe = Color.Hex("#231a14");

    public static readonly Sprite Torso = new("Tiger/Torso", Stripes(Outlined(130, 52)
        .Blob(Fill.Linear(new(0, 50), new(0, 4), OrangeLight, Orange, OrangeShade),
            new(4, 26), new(12, 44), new(50, 48), new(92, 47), new(120, 42), new(127, 26), new(116, 10), new(80, 7), new(40, 7), new(12, 10))
        .Blob(Belly, new(30, 8), new(60, 14), new(100, 12), new(116, 10), new(80, 6), new(40, 6))), new Vector2(0.5f, 0.5f));

    public static readonly Sprite Head = new("Tiger/Head", Outlined(62, 56)
        .Circle(new(14, 46), 7f, Orange, Ink(1.4f))
        .Circle(new(14, 46), 3.5f, Stripe, outlined: false)
        .Blob(Fill.Radial(new(28, 30), 28f, OrangeLight, Orange, OrangeShade), new(4, 26), new(8, 44), new(26, 50), new(44, 46), new(56, 34), new(59, 22), new(50, 10), new(30, 6), new(12, 10))
        .Blob(Belly, new(36, 10), new(44, 24), new(58, 24), new(58, 14), new(48, 8))
        .Polygon(Color.Hex("#d46a7a"), new(54, 26), new(60, 27), new(57, 22))
        .Line(Stripe, 3f, new(20, 48), new(24, 40))
        .Line(Stripe, 3f, new(28, 50), new(30, 42))
        .Line(Stripe, 2.6f, new(6, 30), new(14, 28))
        .Line(Stripe, 2.6f, new(6, 22), new(14, 22))
        .Eye(new(40, 32), 3.2f)
        .Line(Palette.Ink, 1.4f, new(56, 20), new(50, 16), new(44, 17)), new Vector2(0.2f, 0.35f));

    public static readonly Sprite Leg = AnimalArtKit.Leg("Tiger/Leg", 20, 40, Orange, OrangeShade, Belly);

    /// <summary>
    /// The pivot is 0.95 of 56 pixels, about x 53, the end that joins the body, so the dark tip at
    /// x 0 points backwards.
    /// </summary>
    public static readonly Sprite Tail = new("Tiger/Tail", Outlined(56, 18)
        .Path(new RecipePath().SmoothPolygon([new(54, 8), new(36, 9), new(16, 12), new(3, 15), new(2, 10), new(14, 6), new(34, 3), new(52, 3)]), Fill.Linear(new(0, 0), new(56, 0), Stripe, Orange, Orange))
        .Line(Stripe, 2.5f, new(26, 12), new(28, 4))
        .Line(Stripe, 2.5f, new(40, 10), new(41, 3)), new Vector2(0.95f, 0.35f));

    private static SpriteRecipe Stripes(SpriteRecipe torso)
    {
        // x runs 24, 38, 52 and on to 108, giving seven bent stripes, the last reaching x 112 of
        // 130. Line's result is dropped, so the loop relies on Line adding to the recipe it is
        // called on.
        for (var x = 24; x <= 108; x += 14)
            torso.Line(Stripe, 3.4f, new(x, 46), new(x + 4, 34), new(x + 1, 26));
        return torso;
    }
}
