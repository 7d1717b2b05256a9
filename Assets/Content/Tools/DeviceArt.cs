/*
 * Draws the turret, the drone and the hand-held or thrown items from vector shapes, each as a
 * sprite that templates and catalogue entries share. Sprite fields run their recipes when the
 * class initialises, so the finished sprites are reused and no recipe is run again per object. A
 * recipe sets a canvas size, then chains shapes in canvas units with y growing upward; later
 * shapes cover earlier ones, so the order of calls is part of the picture. Colours come from the
 * fields here and from the shared palette.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Tools;

/// <summary>The turret, the drone and the small things the player carries or throws, drawn like the rest of the street.</summary>
public static class DeviceArt
{
    /// <summary>
    /// The colours must stay above the sprites: static fields initialise in textual order, and a
    /// recipe run earlier would read a default colour instead of the one set here.
    /// </summary>
    private static readonly Color Olive = Color.Hex("#5d6b3c");
    private static readonly Color OliveLight = Color.Hex("#7e8d55");
    private static readonly Color OliveShade = Color.Hex("#414b29");
    private static readonly Color Yellow = Color.Hex("#e2c04a");
    private static readonly Color YellowShade = Color.Hex("#b08f2a");
    private static readonly Color Brown = Color.Hex("#6b4a2a");
    private static readonly Color Milk = Color.Hex("#ece6d6");
    private static readonly Color MilkShade = Color.Hex("#bdb6a4");
    private static readonly Color Cap = Color.Hex("#4f8ac0");
    private static readonly Color Glass = Color.Hex("#5f8c5a");
    private static readonly Color GlassLight = Color.Hex("#9cc48f");
    private static readonly Color Rag = Color.Hex("#c9b48a");
    private static readonly Color Screen = Color.Hex("#7fc6d9");
    private static readonly Color Plastic = Color.Hex("#2c3036");

    /// <summary>
    /// The last pair is a fraction of the canvas: 0.03 of 70 is 2.1, close to y 3 where the legs
    /// end, so the turret is anchored at its feet.
    /// </summary>
    public static readonly Sprite TurretBase = new("Tools/TurretBase", TurretBaseRecipe(), new(0.5f, 0.03f));
    /// <summary>
    /// Half of 50 by 36 is (25, 18), the very point where the recipe draws the hub, so the two must
    /// move together.
    /// </summary>
    public static readonly Sprite TurretSwivel = new("Tools/TurretSwivel", TurretSwivelRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite Drone = new("Tools/Drone", DroneRecipe(), new(0.5f, 0.5f));
    /// <summary>
    /// Anchored at (8, 6) on its 40 by 12 canvas: inside the rear block and level with the middle
    /// of the barrel.
    /// </summary>
    public static readonly Sprite DroneGun = new("Tools/DroneGun", DroneGunRecipe(), new(0.2f, 0.5f));
    /// <summary>
    /// 0.04 of 56 is about 2.2, next to the bottle's bottom edge at y 2; the standing milk is
    /// placed with no offset and relies on this to rest on the ground.
    /// </summary>
    public static readonly Sprite MilkBottle = new("Tools/Milk", MilkRecipe(), new(0.5f, 0.04f));
    public static readonly Sprite Smartwatch = new("Tools/Smartwatch", SmartwatchRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite CellPhone = new("Tools/CellPhone", PhoneRecipe(cracked: false), new(0.5f, 0.5f));
    /// <summary>
    /// Same canvas and anchor as the whole phone, so swapping to this sprite when the thrown phone
    /// lands does not shift the picture.
    /// </summary>
    public static readonly Sprite CrackedPhone = new("Tools/CrackedPhone", PhoneRecipe(cracked: true), new(0.5f, 0.5f));
    /// <summary>
    /// The name matters beyond the art: for explosives, ThrowableTools strips "Tools/" from it and
    /// adds "Thrown" to name the flying object.
    /// </summary>
    public static readonly Sprite Grenade = new("Tools/Grenade", GrenadeRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite Flashbang = new("Tools/Flashbang", FlashbangRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite FireBottle = new("Tools/FireBottle", FireBottleRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite Banana = new("Tools/Banana", BananaRecipe(), new(0.5f, 0.5f));
    /// <summary>
    /// No outline is set, so no ink ring closes round the puff as its grey fades to zero alpha 12
    /// units from (10, 14).
    /// </summary>
    public static readonly Sprite Smoke = new("Tools/Smoke", new SpriteRecipe(24, 24)
        .Circle(new(12, 12), 11f, Fill.Radial(new(10, 14), 12f, Color.Hex("#9a9a9a"), Color.Hex("#6a6a6a").WithAlpha(0f)), outlined: false), new(0.5f, 0.5f));

    /// <summary>
    /// Gives a small part its own stroke width; callers also pass outlined: false so that the
    /// recipe's heavier outline is not added to it.
    /// </summary>
    private static Stroke Ink(float width) => new(Palette.Ink, width);

    /// <summary>
    /// The legs come first so that the housing, from y 44 to 58, hides the joint at (45, 50) where
    /// they meet.
    /// </summary>
    private static SpriteRecipe TurretBaseRecipe() => new SpriteRecipe(90, 70).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Line(Palette.MetalDark, 5f, new(45, 50), new(10, 3))
        .Line(Palette.MetalDark, 5f, new(45, 50), new(80, 3))
        .Line(Palette.Metal, 5f, new(45, 50), new(45, 3))
        .RoundRect(20, 44, 50, 14, 4, Fill.Linear(new(0, 44), new(0, 58), OliveShade, Olive, OliveLight))
        .Rect(26, 48, 14, 6, OliveShade, outlined: false)
        .Circle(new(45, 62), 6f, Palette.MetalDark);

    /// <summary>
    /// The barrel starts at x 36 while the housing ends at x 38; the overlap of 2 keeps the join
    /// closed.
    /// </summary>
    private static SpriteRecipe TurretSwivelRecipe() => new SpriteRecipe(50, 36).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(4, 6, 34, 24, 6, Fill.Linear(new(0, 6), new(0, 30), OliveShade, Olive, OliveLight))
        .Rect(36, 14, 12, 8, Palette.MetalDark)
        .Rect(8, 10, 12, 4, Yellow, outlined: false)
        .Circle(new(25, 18), 4f, Palette.MetalDark, Ink(1f), outlined: false);

    /// <summary>
    /// Rotors sit at x 20 and 90, evenly about the middle at 55. Their discs are translucent, so
    /// the masts show through, and the body is drawn after the arm to cover its centre.
    /// </summary>
    private static SpriteRecipe DroneRecipe() => new SpriteRecipe(110, 50).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Line(Palette.MetalDark, 3f, new(20, 26), new(20, 40))
        .Line(Palette.MetalDark, 3f, new(90, 26), new(90, 40))
        .Ellipse(new(20, 42), 18f, 3f, Palette.MetalLight.WithAlpha(0.7f))
        .Ellipse(new(90, 42), 18f, 3f, Palette.MetalLight.WithAlpha(0.7f))
        .Line(Palette.MetalDark, 4f, new(20, 26), new(90, 26))
        .RoundRect(34, 12, 42, 22, 9, Fill.Linear(new(0, 12), new(0, 34), Palette.MetalDark, Palette.Metal, Palette.MetalLight))
        .Circle(new(66, 22), 5f, Palette.Lens, Ink(1f), outlined: false)
        .Line(Palette.MetalDark, 2.5f, new(40, 12), new(34, 2))
        .Line(Palette.MetalDark, 2.5f, new(70, 12), new(76, 2));

    private static SpriteRecipe DroneGunRecipe() => new SpriteRecipe(40, 12).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(2, 2, 14, 8, 2, Palette.MetalDark)
        .Rect(14, 4, 24, 4, Palette.Metal);

    /// <summary>
    /// Both gradient points have y 0, so the shading runs only across the bottle, from x 6 to 28.
    /// The cap is 12 wide over a neck of 10, one unit proud on each side.
    /// </summary>
    private static SpriteRecipe MilkRecipe() => new SpriteRecipe(34, 56).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Path(new RecipePath().MoveTo(6, 2).LineTo(28, 2).LineTo(28, 32).QuadTo(new(28, 40), new(22, 44)).LineTo(12, 44).QuadTo(new(6, 40), new(6, 32)).Close(),
            Fill.Linear(new(6, 0), new(28, 0), MilkShade, Milk, Color.White))
        .Rect(11, 44, 12, 8, Cap)
        .RoundRect(9, 12, 16, 14, 3, Cap.WithAlpha(0.8f), outlined: false)
        .Circle(new(17, 19), 3.5f, Milk, outlined: false);

    /// <summary>
    /// The strap is one strip drawn under the case, which leaves it visible from y 2 to 12 and from
    /// 44 to 54.
    /// </summary>
    private static SpriteRecipe SmartwatchRecipe() => new SpriteRecipe(44, 56).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Rect(12, 2, 20, 52, Plastic)
        .RoundRect(4, 12, 36, 32, 8, Palette.MetalDark)
        .RoundRect(8, 16, 28, 24, 5, Screen, outlined: false)
        .Line(Palette.Ink, 2f, new(22, 28), new(22, 36))
        .Line(Palette.Ink, 2f, new(22, 28), new(29, 28));

    /// <summary>
    /// Both phones share this body, so a change to the case or screen reaches the whole and the
    /// cracked one alike.
    /// </summary>
    private static SpriteRecipe PhoneRecipe(bool cracked)
    {
        var recipe = new SpriteRecipe(24, 40).WithOutline(Palette.Ink, Palette.OutlineWidth)
            .RoundRect(2, 2, 20, 36, 4, Plastic)
            .RoundRect(4, 7, 16, 26, 2, cracked ? Screen.WithAlpha(0.55f) : Screen, outlined: false)
            .Circle(new(12, 4.5f), 1.3f, Palette.MetalLight, outlined: false);
        // The cracks go on last, over the dimmed screen; the second line branches off the first at
        // (12, 20), and all points lie within the screen's 4 to 20 by 7 to 33.
        return cracked
            ? recipe.Line(Color.White, 1f, new(6, 30), new(12, 20), new(9, 14), new(16, 8)).Line(Color.White, 1f, new(12, 20), new(18, 24))
            : recipe;
    }

    /// <summary>
    /// The grooves stop one unit inside the body's edge (x 5 to 25 in a body of 4 to 26). The ring
    /// has a null fill, which leaves its middle open.
    /// </summary>
    private static SpriteRecipe GrenadeRecipe() => new SpriteRecipe(30, 36).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Ellipse(new(15, 14), 11f, 12f, Fill.Radial(new(11, 18), 14f, OliveLight, Olive, OliveShade))
        .Line(OliveShade, 1.2f, new(5, 14), new(25, 14))
        .Line(OliveShade, 1.2f, new(15, 3), new(15, 25))
        .Rect(11, 25, 8, 5, Palette.MetalDark)
        .Line(Palette.MetalLight, 2f, new(19, 29), new(25, 24), new(25, 14))
        .Path(new RecipePath().Oval(6, 28, 7, 7), null, Ink(1.5f), outlined: false);

    private static SpriteRecipe FlashbangRecipe() => new SpriteRecipe(24, 42).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(3, 2, 18, 30, 3, Fill.Linear(new(3, 0), new(21, 0), Palette.MetalDark, Palette.Metal, Palette.MetalLight))
        .Rect(3, 10, 18, 3, Yellow, outlined: false)
        .Rect(3, 22, 18, 3, Yellow, outlined: false)
        .Rect(8, 32, 8, 5, Palette.MetalDark)
        .Line(Palette.MetalLight, 2f, new(16, 36), new(21, 32), new(21, 22));

    /// <summary>
    /// The rag starts at y 36, below the neck's top at 38, so it looks stuffed in rather than
    /// balanced on the rim.
    /// </summary>
    private static SpriteRecipe FireBottleRecipe() => new SpriteRecipe(26, 50).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Path(new RecipePath().MoveTo(4, 2).LineTo(22, 2).LineTo(22, 24).QuadTo(new(22, 30), new(16, 32)).LineTo(16, 38).LineTo(10, 38).LineTo(10, 32).QuadTo(new(4, 30), new(4, 24)).Close(),
            Fill.Linear(new(4, 0), new(22, 0), Glass, GlassLight))
        .Rect(6, 4, 14, 12, Yellow.WithAlpha(0.6f), outlined: false)
        .Blob(Rag, new(10, 36), new(16, 36), new(18, 46), new(13, 48), new(8, 44));

    /// <summary>
    /// Two curves bound the fruit, and the gap between their control points sets its thickness:
    /// halfway along, the lower edge is at y 8 and the upper at y 14.
    /// </summary>
    private static SpriteRecipe BananaRecipe() => new SpriteRecipe(44, 26).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Path(new RecipePath().MoveTo(3, 18).QuadTo(new(20, 0), new(40, 14)).LineTo(41, 18).QuadTo(new(20, 8), new(5, 22)).Close(),
            Fill.Linear(new(0, 4), new(0, 20), YellowShade, Yellow))
        .Rect(39, 14, 4, 6, Brown)
        .Circle(new(4, 20), 2f, Brown, outlined: false);
}
