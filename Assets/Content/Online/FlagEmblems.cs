/*
 * Draws the flags that plain bands or a Nordic cross can't express, as sprite recipes on the 48×32
 * card with y pointing up. Each method paints the field first and then its shapes, and later
 * shapes cover earlier ones, so the order of calls is part of the drawing. FlagArt calls these
 * methods while its own static fields are being initialized, so the shared colours they use must
 * stay declared above its list of flags.
 */
using static Deadrows.Content.Online.FlagArt;

namespace Deadrows.Content.Online;

/// <summary>The flags with a shape over their field: discs, stars, crosses, cantons.</summary>
internal static class FlagEmblems
{
    private const float W = Width;
    private const float H = Height;

    public static Sprite Japan() => Flag("jp", Card().Rect(0, 0, W, H, White).Circle(new(24, 16), 9f, Color.Hex("#BC002D")));

    public static Sprite Switzerland() => Flag("ch", Card().Rect(0, 0, W, H, Red).Rect(20, 7, 8, 18, White).Rect(15, 12, 18, 8, White));

    public static Sprite UnitedStates()
    {
        // Thirteen stripes are 32 / 13 = 2.46 tall each, so the 17.2 tall canton ends level with
        // the seventh stripe.
        var card = Striped(Card(), [Red, White, Red, White, Red, White, Red, White, Red, White, Red, White, Red]);
        card.Rect(0, H - 17.2f, 20, 17.2f, Navy);
        // Twelve dots stand in for the stars: x runs from 3 to 16.8 and y from 28.5 down to 18.5,
        // which keeps them inside the 20 wide canton.
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 4; column++)
                card.Circle(new(3f + column * 4.6f, H - 3.5f - row * 5f), 1f, White);
        return Flag("us", card);
    }

    /// <summary>
    /// White goes under red twice: first the diagonals, then the upright cross over them. The 10
    /// wide white bars leave a 2 wide edge on both sides of the 6 wide red ones.
    /// </summary>
    public static Sprite UnitedKingdom() => Flag("gb", Card().Rect(0, 0, W, H, Navy)
        .Line(White, 7f, new(0, 0), new(W, H)).Line(White, 7f, new(0, H), new(W, 0))
        .Line(Red, 2.4f, new(0, 0), new(W, H)).Line(Red, 2.4f, new(0, H), new(W, 0))
        .Rect(19, 0, 10, H, White).Rect(0, 11, W, 10, White)
        .Rect(21, 0, 6, H, Red).Rect(0, 13, W, 6, Red));

    public static Sprite Brazil() => Flag("br", Card().Rect(0, 0, W, H, Color.Hex("#009C3B"))
        .Polygon(Yellow, new(4, 16), new(24, 29), new(44, 16), new(24, 3))
        .Circle(new(24, 16), 7.5f, Color.Hex("#002776")));

    public static Sprite China() => Flag("cn", Star(Card().Rect(0, 0, W, H, Color.Hex("#EE1C25")), new(9, 23), 5.5f, Yellow)
        .Circle(new(17, 28), 1.3f, Yellow).Circle(new(20, 25), 1.3f, Yellow)
        .Circle(new(20, 21), 1.3f, Yellow).Circle(new(17, 18), 1.3f, Yellow));

    /// <summary>
    /// The crescent is a white disc partly covered by a smaller one in the field's colour. The
    /// white spans x 10 to 26 and the cover 14.1 to 26.9, so the shape is 4.1 thick at the left and
    /// open at the right.
    /// </summary>
    public static Sprite Turkey() => Flag("tr", Star(Card().Rect(0, 0, W, H, Color.Hex("#E30A17"))
        .Circle(new(18, 16), 8f, White).Circle(new(20.5f, 16), 6.4f, Color.Hex("#E30A17")), new(29, 16), 3.6f, White));

    /// <summary>
    /// The leaf's outline is symmetric about x = 24, so moving a point means moving its partner at
    /// 48 - x too, as with (29, 24) and (19, 24).
    /// </summary>
    public static Sprite Canada() => Flag("ca", Card().Rect(0, 0, W, H, White).Rect(0, 0, 12, H, Red).Rect(36, 0, 12, H, Red)
        .Polygon(Red, new(24, 27), new(26, 23), new(29, 24), new(28, 19), new(32, 20), new(30, 15), new(25, 12), new(25, 7),
            new(23, 7), new(23, 12), new(18, 15), new(16, 20), new(20, 19), new(19, 24), new(22, 23)));

    public static Sprite Czechia() => Flag("cz", Striped(Card(), [White, Color.Hex("#D7141A")])
        .Polygon(Color.Hex("#11457E"), new(0, 0), new(0, H), new(24, 16)));

    /// <summary>
    /// The blue path covers the lower part of the red disc: its upper edge dips left of the centre
    /// and rises right of it, and the last curve returns underneath, close to the disc's rim.
    /// </summary>
    public static Sprite SouthKorea() => Flag("kr", Card().Rect(0, 0, W, H, White)
        .Circle(new(24, 16), 8f, Color.Hex("#CD2E3A"))
        .Path(new RecipePath().MoveTo(16, 16).CubicTo(new(16, 11), new(24, 11), new(24, 16)).CubicTo(new(24, 21), new(32, 21), new(32, 16))
            .CubicTo(new(32, 5), new(16, 5), new(16, 16)), Color.Hex("#0047A0"), outlined: false)
        .Line(Black, 1.6f, new(5, 24), new(10, 29)).Line(Black, 1.6f, new(38, 29), new(43, 24))
        .Line(Black, 1.6f, new(5, 8), new(10, 3)).Line(Black, 1.6f, new(38, 3), new(43, 8)));

    public static Sprite Vietnam() => Flag("vn", Star(Card().Rect(0, 0, W, H, Color.Hex("#DA251D")), new(24, 16), 9f, Color.Hex("#FFFF00")));

    public static Sprite Greece()
    {
        var blue = Color.Hex("#0D5EAF");
        // Nine stripes are 3.56 tall each, so the 17.8 canton spans five of them and the 3.6 wide
        // arms of its cross are about one stripe thick.
        var card = Striped(Card(), [blue, White, blue, White, blue, White, blue, White, blue]);
        return Flag("gr", card.Rect(0, H - 17.8f, 17.8f, 17.8f, blue).Rect(7, H - 17.8f, 3.6f, 17.8f, White).Rect(0, H - 10.7f, 17.8f, 3.6f, White));
    }

    public static Sprite Australia()
    {
        var card = Card().Rect(0, 0, W, H, Navy).Rect(0, 16, 24, 16, Navy)
            .Line(White, 3.4f, new(0, 16), new(24, H)).Line(White, 3.4f, new(0, H), new(24, 16))
            .Line(Red, 1.2f, new(0, 16), new(24, H)).Line(Red, 1.2f, new(0, H), new(24, 16))
            .Rect(9.5f, 16, 5, 16, White).Rect(0, 21.5f, 24, 5, White).Rect(10.7f, 16, 2.6f, 16, Red).Rect(0, 22.7f, 24, 2.6f, Red);
        // The results of these calls can be dropped because the recipe is changed in place.
        Star(card, new(12, 7), 3.6f, White);
        foreach (var point in new Vector2[] { new(36, 26), new(30, 16), new(42, 18), new(36, 6) }) Star(card, point, 2f, White);
        return Flag("au", card);
    }

    /// <summary>A five-pointed star, point up.</summary>
    private static SpriteRecipe Star(SpriteRecipe card, Vector2 centre, float radius, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Points start straight up and advance by 36 degrees, alternating between the full
            // radius and 0.4 of it. With centre (24, 16) and radius 9, the first is (24, 25) and
            // the second about (21.9, 18.9).
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var reach = i % 2 == 0 ? radius : radius * 0.4f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        }
        return card.Polygon(color, points);
    }
}
