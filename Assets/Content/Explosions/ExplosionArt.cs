/*
 * Holds the sprites for blasts and the pistol's charge, drawn once as static fields and shared.
 * BlastEffect hands the flash, ring, fire, smoke, debris and spark to its emitters, while
 * ExplosionTemplates places the crater and charge and reuses the spark as the charge's blinking
 * light. The glowing shapes fade to zero alpha so that no hard edge shows when they are enlarged
 * or overlap.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Explosions;

/// <summary>What blasts and fires are drawn with: a soft flash, a shock ring, fire puffs, smoke, debris, sparks, the crater stain and the charge.</summary>
public static class ExplosionArt
{
    /// <summary>
    /// These colours must stay above the sprites: static fields initialise from top to bottom, and
    /// a sprite built earlier would read an unset colour.
    /// </summary>
    private static readonly Color Hot = Color.Hex("#fff7d6");
    private static readonly Color Yellow = Color.Hex("#ffd25a");
    private static readonly Color Orange = Color.Hex("#ff8a2a");
    private static readonly Color Scorch = Color.Hex("#1d1a18");

    /// <summary>
    /// The gradient's radius equals the circle's, 31 in a 64-wide canvas, so the colour reaches
    /// zero alpha right at the rim.
    /// </summary>
    public static readonly Sprite Flash = new("Explosions/Flash", new SpriteRecipe(64, 64)
        .Circle(new(32, 32), 31, Fill.Radial(new(32, 32), 31, Hot, Yellow.WithAlpha(0.7f), Orange.WithAlpha(0f)), outlined: false), new(0.5f, 0.5f));

    /// <summary>
    /// The fill is fully transparent and only the stroke shows. Radius 44 plus half the stroke of 5
    /// is 46.5, which fits inside the 48 available.
    /// </summary>
    public static readonly Sprite Ring = new("Explosions/Ring", new SpriteRecipe(96, 96)
        .Circle(new(48, 48), 44, Fill.Solid(Color.White.WithAlpha(0f)), new Stroke(Color.White.WithAlpha(0.85f), 5f), outlined: false), new(0.5f, 0.5f));

    /// <summary>
    /// The gradient is centred low, at y 18 with radius 19. The top point, 20 away, has faded out,
    /// while the bottom one, 16 away, keeps some orange.
    /// </summary>
    public static readonly Sprite FirePuff = new("Explosions/FirePuff", new SpriteRecipe(40, 40)
        .Blob(Fill.Radial(new(20, 18), 19, Hot, Yellow, Orange, Orange.WithAlpha(0f)),
            new(20, 2), new(33, 8), new(38, 20), new(32, 33), new(20, 38), new(8, 32), new(2, 20), new(7, 8)), new(0.5f, 0.5f));

    /// <summary>
    /// The gradient's centre sits up and to the left, so the puff is denser on that side and thins
    /// toward the lower right.
    /// </summary>
    public static readonly Sprite Smoke = new("Explosions/Smoke", new SpriteRecipe(40, 40)
        .Blob(Fill.Radial(new(18, 22), 20, Color.Hex("#6b6660"), Color.Hex("#4a4642").WithAlpha(0.8f), Color.Hex("#3a3633").WithAlpha(0f)),
            new(20, 3), new(32, 7), new(38, 19), new(34, 32), new(21, 37), new(8, 33), new(3, 20), new(8, 8)), new(0.5f, 0.5f));

    /// <summary>
    /// The centred pivot lets a chunk spin in place when the emitter gives it a random starting
    /// angle.
    /// </summary>
    public static readonly Sprite Debris = new("Explosions/Debris", new SpriteRecipe(14, 10).WithOutline(Palette.Ink, 1.5f)
        .Polygon(Fill.Linear(new(0, 0), new(0, 10), Palette.AsphaltDark, Palette.Sidewalk), new(1, 2), new(9, 1), new(13, 6), new(6, 9), new(2, 7)), new(0.5f, 0.5f));

    /// <summary>
    /// Drawn long along x. The gradient's radius of 8 far exceeds the half-height of 2.5, so the
    /// streak stays bright across and fades toward its ends.
    /// </summary>
    public static readonly Sprite Spark = new("Explosions/Spark", new SpriteRecipe(16, 6)
        .Ellipse(new(8, 3), 7.5f, 2.5f, Fill.Radial(new(8, 3), 8, Hot, Yellow, Orange.WithAlpha(0f)), outlined: false), new(0.5f, 0.5f));

    /// <summary>The scorched crater a blast leaves on the road: a dark blot with a burnt rim and cracks.</summary>
    public static readonly Sprite Crater = new("Explosions/Crater", new SpriteRecipe(150, 44)
        .Blob(Fill.Radial(new(75, 22), 74, Scorch.WithAlpha(0.95f), Scorch.WithAlpha(0.75f), Color.Hex("#2b2522").WithAlpha(0f)),
            new(4, 22), new(20, 36), new(50, 42), new(90, 43), new(128, 38), new(146, 24), new(132, 8), new(96, 2), new(54, 2), new(18, 8))
        .Blob(Color.Hex("#0f0d0c").WithAlpha(0.9f), new(44, 22), new(58, 30), new(80, 31), new(102, 27), new(106, 18), new(86, 12), new(62, 12))
        .Line(Color.Hex("#0f0d0c").WithAlpha(0.8f), 1.6f, new(40, 22), new(24, 26), new(12, 24))
        .Line(Color.Hex("#0f0d0c").WithAlpha(0.8f), 1.6f, new(108, 20), new(124, 14), new(138, 16))
        .Line(Color.Hex("#0f0d0c").WithAlpha(0.7f), 1.4f, new(78, 31), new(84, 38)), new(0.5f, 0.5f));

    /// <summary>The pistol's dropped charge: a taped brick with a blinking cap.</summary>
    public static readonly Sprite Charge = new("Explosions/Charge", new SpriteRecipe(34, 22).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(2, 2, 30, 14, 3, Fill.Linear(new(0, 2), new(0, 16), Color.Hex("#6b5a3a"), Color.Hex("#8f7a4e"), Color.Hex("#a8925e")))
        .Rect(13, 2, 6, 14, Color.Hex("#3a3d42"), outlined: false)
        .Circle(new(16, 18), 3, Palette.Lens), new(0.5f, 0.2f));
}
