/*
 * Holds the dog's four drawn parts, which PetDogTemplate hands to the quadruped rig; the head also
 * serves as the shop picture in PetItems. Each sprite's pivot is the point it turns about, so
 * moving a pivot shifts the part against its joint and changes how the clips swing it.
 */
using Deadrows.Content.Art;
using static Deadrows.Content.Animals.AnimalArtKit;

namespace Deadrows.Content.Animals;

/// <summary>The pet dog's parts, facing right: a sturdy tan body with a white chest, a friendly head with a floppy ear, a red collar.</summary>
public static class PetDogArt
{
    /// <summary>
    /// The colours must stay above the sprites, since static fields are initialized in textual
    /// order.
    /// </summary>
    private static readonly Color FurLight = Color.Hex("#d9a066");
    private static readonly Color Fur = Color.Hex("#b97a3e");
    private static readonly Color FurShade = Color.Hex("#8a5628");
    private static readonly Color Cream = Color.Hex("#f1e2c4");
    private static readonly Color Collar = Color.Hex("#c2312b");
    private static readonly Color Nose = Color.Hex("#2a1f1a");

    public static readonly Sprite Torso = new("PetDog/Torso", Outlined(80, 40)
        .Blob(Fill.Linear(new(0, 38), new(0, 4), FurLight, Fur, FurShade),
            new(4, 20), new(10, 33), new(32, 36), new(56, 35), new(74, 30), new(77, 18), new(68, 7), new(44, 6), new(20, 5), new(7, 9))
        .Blob(Cream, new(60, 10), new(66, 24), new(74, 22), new(75, 12), new(68, 7))
        .Line(FurShade, 1.4f, new(24, 26), new(32, 28)), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The ear is drawn after the skull and the collar after both, so they lie on top. The pivot
    /// falls at 12.5 by 12.6 of 50 by 42, at the collar, so the head nods from the neck.
    /// </summary>
    public static readonly Sprite Head = new("PetDog/Head", Outlined(50, 42)
        .Blob(Fill.Radial(new(20, 24), 22f, FurLight, Fur, FurShade), new(4, 18), new(6, 32), new(18, 38), new(30, 36), new(36, 28), new(46, 22), new(47, 14), new(38, 9), new(22, 8), new(9, 9))
        .Blob(Cream, new(30, 10), new(38, 20), new(47, 17), new(46, 11), new(38, 8))
        .Circle(new(46, 18), 3.6f, Nose, outlined: false)
        .Line(Palette.Ink, 1.4f, new(44, 12), new(38, 11.5f), new(34, 13))
        .Eye(new(30, 26), 3f)
        .Blob(Fill.Linear(new(0, 40), new(0, 14), FurShade, Nose), new(8, 36), new(15, 39), new(19, 33), new(14, 20), new(8, 17), new(5, 26))
        .Rect(2, 6, 26, 6, Collar, Ink(1.2f))
        .Circle(new(18, 6), 2.6f, Color.Hex("#e8c65a"), Ink(1f)), new Vector2(0.25f, 0.3f));

    /// <summary>
    /// The class name is needed here because this field hides the imported method of the same name.
    /// </summary>
    public static readonly Sprite Leg = AnimalArtKit.Leg("PetDog/Leg", 14, 30, Fur, FurShade, Cream);

    /// <summary>
    /// The pivot is at the thick right end, so the tip on the left does the wagging.
    /// </summary>
    public static readonly Sprite Tail = new("PetDog/Tail", Outlined(30, 16)
        .Path(new RecipePath().SmoothPolygon([new(28, 6), new(18, 8), new(8, 12), new(2, 14), new(6, 9), new(16, 4), new(26, 2)]), Fill.Linear(new(0, 0), new(30, 0), FurLight, Fur)), new Vector2(0.92f, 0.3f));
}
