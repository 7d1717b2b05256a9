/*
 * Builds the side-view pictures GunTemplate hangs a weapon together from, once, when the class is
 * first used. A field describes its gun in body pixels, counted right and up from the bottom left,
 * and Picture turns the grip into the body sprite's pivot. GunTemplate then subtracts that same
 * grip and divides by 100 to place the muzzle, seat, hands and port, so the points and the drawing
 * must move together. The helpers below Picture draw the loose parts, and their pivots decide
 * which spot of a part lands on the seat or slide point.
 */
using static Deadrows.Content.Weapons.GunPaint;

namespace Deadrows.Content.Weapons;

/// <summary>Every gun drawn side on, muzzle right, with its magazine (and pump or bolt) as pictures of their own so they can move.</summary>
public static class GunPictures
{
    /// <summary>
    /// GunArt gives the muzzle and cylinder as offsets from the grip in world units, so they are
    /// multiplied by 100 and added to the grip to become pixels; FromGrip later undoes exactly
    /// that. The body does not pass through Picture, so the hand meets the grip only while
    /// GunArt.Revolver's own pivot is at RevolverGrip. Cylinder seat and ejection port are one
    /// point.
    /// </summary>
    public static readonly GunPicture M686 = new(GunArt.Revolver, GunArt.Cylinder, GunArt.RevolverGrip,
        GunArt.RevolverGrip + GunArt.RevolverMuzzle * 100f, GunArt.RevolverGrip + GunArt.RevolverCylinder * 100f,
        GunArt.RevolverGrip + new Vector2(2f, -3f), GunArt.RevolverGrip + GunArt.RevolverCylinder * 100f);

    /// <summary>
    /// The magazine hangs from y 12 down to y -2, past the canvas bottom, and is drawn behind the
    /// body. The grip ends at y 1, so just the magazine's foot shows under it.
    /// </summary>
    public static readonly GunPicture M1911CM = Picture(
        "M1911CM", Canvas(58, 30)
            .Polygon(BluedShade, new(5, 21), new(9, 25), new(11, 20))
            .Polygon(Lit(1, 17, BluedShade, Blued, BluedLight), new(9, 17), new(23, 17), new(19, 1), new(6, 1))
            .Polygon(Lit(3, 15, WoodShade, Wood, WoodLight), new(11, 15), new(20, 15), new(17, 3), new(8.5f, 3))
            .Line(WoodShade, 1f, new(10, 5), new(18, 13)).Line(WoodShade, 1f, new(10.5f, 12), new(17, 5))
            .Circle(new(14, 9), 1.3f, Brass, outlined: false)
            .Dark(19, 13, 28, 4)
            .Dark(48, 18, 6, 5)
            .Metal(8, 17, 42, 7).Grooves(9, 18, 18, 23, 4, SteelShade).Shine(20, 48, 23)
            .Rect(28, 19, 7, 3, BluedShade, outlined: false)
            .Polygon(Blued, new(11, 24), new(11, 27), new(15, 27), new(15, 24))
            .Polygon(Blued, new(46, 24), new(47, 27), new(49, 27), new(49, 24))
            .Circle(new(25, 14.5f), 1.2f, Brass, outlined: false)
            .TriggerGuard(22, 13),
        Magazine("M1911CMMag", 8, 14, Blued), grip: new(15, 10), muzzle: new(54, 20), magazineSeat: new(15, 12),
        leftGrip: new(14, 7), ejectPort: new(32, 24));

    /// <summary>
    /// With a pump action, GunTemplate hangs the left hand on the slide and measures it from
    /// slideAt: (52, 14) less (52, 15) is 0.01 units below the pump's centre. Move leftGrip and
    /// slideAt together, or the hand leaves the pump.
    /// </summary>
    public static readonly GunPicture SuperShorty = Picture(
        "SuperShorty", Canvas(82, 30)
            .DarkShape(new(13, 15), new(22, 15), new(17, 2), new(9, 3))
            .Dark(13, 13, 27, 11).Metal(38, 19, 42, 4).Shine(40, 78, 22).Dark(38, 14, 34, 5)
            .TriggerGuard(22, 13),
        Shell("SuperShortyShell"), grip: new(16, 10), muzzle: new(80, 21), magazineSeat: new(30, 13),
        leftGrip: new(52, 14), ejectPort: new(30, 22), slide: Pump("SuperShortyPump", 20, 8, false), slideAt: new(52, 15));

    /// <summary>
    /// The barrels fill y 18 to 22 and y 13 to 17, and the muzzle sits at y 20, the middle of the
    /// upper one. Seat and port lie at the breech, where the barrels begin, and with no slide the
    /// left hand stays on the body.
    /// </summary>
    public static readonly GunPicture BrowningCitori = Picture(
        "BrowningCitori", Canvas(132, 30)
            .WoodShape(new(1, 8), new(1, 20), new(22, 20), new(42, 17), new(42, 11), new(34, 6), new(22, 12))
            .Metal(40, 11, 18, 12).Metal(57, 18, 73, 4).Metal(57, 13, 73, 4).Shine(59, 128, 21)
            .Wooden(58, 9, 32, 6).TriggerGuard(44, 11),
        Shell("CitoriShells"), grip: new(38, 10), muzzle: new(129, 20), magazineSeat: new(58, 18),
        leftGrip: new(72, 11), ejectPort: new(58, 19));

    /// <summary>
    /// A Lit range has to match the shape it fills: the rectangle over the barrel starts at y 19
    /// and is 7 high, hence Lit(19, 26). The left hand rides the pump, 0.01 units below its centre.
    /// </summary>
    public static readonly GunPicture SPAS12 = Picture(
        "SPAS12", Canvas(122, 32)
            .Line(BluedShade, 3f, new(2, 10), new(2, 22), new(30, 21)).Line(BluedShade, 3f, new(2, 10), new(30, 17))
            .DarkShape(new(32, 15), new(41, 15), new(36, 2), new(28, 3))
            .Dark(30, 13, 31, 12).Metal(60, 21, 60, 4).Shine(62, 118, 24)
            .Rect(60, 19, 40, 7, Lit(19, 26, BluedShade, Blued, BluedLight)).Grooves(60, 100, 20, 25, 6, BluedShade)
            .Dark(60, 14, 50, 5).TriggerGuard(40, 13),
        Shell("SPAS12Shell"), grip: new(35, 10), muzzle: new(120, 23), magazineSeat: new(48, 12),
        leftGrip: new(74, 14), ejectPort: new(48, 24), slide: Pump("SPAS12Pump", 22, 9, true), slideAt: new(74, 15));

    /// <summary>
    /// The magazine goes up through the pistol grip, so its seat is close above the hand. Hanging
    /// 18 pixels from y 18 it reaches y 0, while the grip ends at y 3, which leaves the foot in
    /// sight.
    /// </summary>
    public static readonly GunPicture MAC11 = Picture(
        "MAC11", Canvas(62, 34)
            .DarkShape(new(13, 19), new(24, 19), new(23, 3), new(13, 3))
            .Dark(10, 18, 34, 11).Grooves(12, 40, 20, 28, 5, BluedShade).Metal(44, 22, 14, 4).Shine(44, 57, 25)
            .Line(BluedShade, 2f, new(10, 27), new(2, 27), new(2, 21)).TriggerGuard(25, 18),
        Magazine("MAC11Mag", 9, 18, Blued), grip: new(18, 14), muzzle: new(58, 24), magazineSeat: new(18, 18),
        leftGrip: new(40, 19), ejectPort: new(34, 29));

    /// <summary>
    /// The seat is on the receiver's lower edge, y 17, so the whole curved magazine shows below the
    /// gun.
    /// </summary>
    public static readonly GunPicture MP5 = Picture(
        "MP5", Canvas(102, 34)
            .Line(BluedShade, 3f, new(2, 14), new(2, 25), new(22, 24)).Line(BluedShade, 3f, new(2, 14), new(22, 20))
            .DarkShape(new(32, 18), new(41, 18), new(36, 4), new(28, 5))
            .Dark(20, 17, 50, 10).Metal(20, 27, 40, 3).Rect(68, 15, 17, 10, Lit(15, 25, BluedShade, Blued, BluedLight))
            .Grooves(68, 85, 16, 24, 4, BluedShade).Metal(85, 20, 14, 3).TriggerGuard(40, 17),
        CurvedMagazine("MP5Mag", 10, 18, Blued, 3), grip: new(35, 12), muzzle: new(99, 21), magazineSeat: new(56, 17),
        leftGrip: new(76, 15), ejectPort: new(48, 27));

    /// <summary>
    /// The clip is seated by its top edge at the receiver's top, y 22. It covers x 52 to 64 and y
    /// 17 to 22, inside the receiver, so when drawn behind the body it is hidden until it moves
    /// out.
    /// </summary>
    public static readonly GunPicture Rifle2 = Picture(
        "Rifle2", Canvas(142, 28)
            .WoodShape(new(1, 6), new(1, 18), new(30, 17), new(50, 15), new(110, 15), new(110, 11), new(50, 10), new(36, 3), new(22, 8))
            .Metal(46, 15, 24, 7).Wooden(72, 18, 36, 4).Metal(108, 16, 32, 3).Shine(110, 138, 18)
            .Polygon(SteelShade, new(134, 19), new(138, 19), new(136, 23)).TriggerGuard(48, 11),
        Magazine("Rifle2Clip", 12, 5, Steel), grip: new(44, 9), muzzle: new(140, 17), magazineSeat: new(58, 22),
        leftGrip: new(88, 11), ejectPort: new(58, 23));

    /// <summary>
    /// The curve of 6 carries the magazine's foot six pixels toward the muzzle, twice the lean of
    /// the MP5's. The port is on the receiver's top edge, 16 + 10 = 26.
    /// </summary>
    public static readonly GunPicture AK47 = Picture(
        "AK47", Canvas(132, 36)
            .WoodShape(new(1, 9), new(1, 22), new(14, 22), new(36, 21), new(36, 15), new(14, 12))
            .WoodShape(new(40, 18), new(48, 18), new(44, 4), new(36, 5))
            .Dark(34, 16, 42, 10).Grooves(36, 74, 24, 25, 1, BluedLight).Wooden(76, 16, 22, 8).Metal(76, 25, 22, 3)
            .Metal(98, 20, 32, 3).Polygon(BluedShade, new(120, 23), new(124, 23), new(122, 29)).TriggerGuard(48, 16),
        CurvedMagazine("AK47Mag", 11, 20, Color.Hex("#8a4b22"), 6), grip: new(43, 12), muzzle: new(130, 21),
        magazineSeat: new(64, 16), leftGrip: new(86, 16), ejectPort: new(56, 26));

    /// <summary>
    /// The straight magazine hangs from the receiver's lower edge at y 16, and the left hand holds
    /// the underside of the handguard, which spans x 78 to 104.
    /// </summary>
    public static readonly GunPicture M4A1 = Picture(
        "M4A1", Canvas(126, 36)
            .DarkShape(new(1, 12), new(1, 24), new(24, 24), new(24, 14))
            .Dark(20, 19, 18, 5).DarkShape(new(44, 17), new(52, 17), new(47, 4), new(40, 5))
            .Dark(36, 16, 42, 11).Dark(42, 27, 30, 3).Grooves(42, 72, 27, 30, 6, BluedShade)
            .Rect(78, 16, 26, 10, Lit(16, 26, BluedShade, Blued, BluedLight)).Grooves(78, 104, 17, 25, 7, BluedShade)
            .Metal(104, 20, 20, 3).Polygon(BluedShade, new(100, 26), new(104, 26), new(102, 32)).TriggerGuard(52, 16),
        Magazine("M4A1Mag", 10, 17, Blued), grip: new(46, 12), muzzle: new(124, 21), magazineSeat: new(62, 16),
        leftGrip: new(90, 16), ejectPort: new(58, 25));

    /// <summary>
    /// The slide here is a bolt. Unless the gun's action is Pump, GunTemplate keeps the left hand
    /// on the body, at (88 - 40, 15 - 10) / 100 = (0.48, 0.05) from the grip, while the bolt still
    /// gets its own object to animate.
    /// </summary>
    public static readonly GunPicture AWM = Picture(
        "AWM", Canvas(152, 38)
            .DrabShape(new(1, 8), new(1, 24), new(20, 24), new(34, 20), new(96, 20), new(96, 13), new(50, 12), new(44, 4), new(34, 4), new(30, 12), new(18, 10))
            .Dark(48, 18, 36, 8).Dark(46, 28, 42, 6).Metal(40, 27, 8, 8).Metal(86, 27, 8, 8).Shine(50, 86, 33)
            .Metal(84, 21, 60, 4).Dark(142, 19, 9, 8).Shine(86, 140, 24).TriggerGuard(46, 12),
        Magazine("AWMMag", 12, 10, Blued), grip: new(40, 10), muzzle: new(151, 23), magazineSeat: new(64, 13),
        leftGrip: new(88, 15), ejectPort: new(66, 26), slide: Bolt("AWMBolt"), slideAt: new(60, 22));

    /// <summary>
    /// The ammunition box takes the magazine's place: 22 by 16 pixels, hung from the receiver's
    /// lower edge, so it fills y 1 to 17.
    /// </summary>
    public static readonly GunPicture M249 = Picture(
        "M249", Canvas(152, 42)
            .DarkShape(new(1, 12), new(1, 27), new(14, 27), new(34, 24), new(34, 16), new(14, 14))
            .DarkShape(new(44, 18), new(52, 18), new(47, 5), new(40, 6))
            .Dark(34, 17, 52, 13).Dark(44, 30, 34, 4).Grooves(44, 78, 31, 33, 5, BluedShade)
            .Rect(86, 17, 22, 10, Lit(17, 27, BluedShade, Blued, BluedLight)).Grooves(86, 108, 18, 26, 5, BluedShade)
            .Metal(108, 21, 42, 4).Shine(110, 148, 24).Line(BluedShade, 2f, new(120, 20), new(104, 12)).TriggerGuard(52, 17),
        AmmoBox("M249Box", 22, 16, OliveShade, Olive, OliveLight), grip: new(46, 12), muzzle: new(150, 23),
        magazineSeat: new(64, 17), leftGrip: new(96, 17), ejectPort: new(62, 30));

    /// <summary>
    /// The right hand holds the carrying handle on top, which puts the pivot at 42 / 46 of the
    /// height and the rest of the gun below the hand. The muzzle comes out at (1.14, -0.19) from
    /// the grip, and the left hand at (-0.26, -0.18), behind the right one.
    /// </summary>
    public static readonly GunPicture Minigun = Picture(
        "Minigun", Canvas(152, 46)
            .Dark(18, 14, 24, 20).Grooves(18, 42, 16, 32, 4, BluedShade)
            .Dark(40, 11, 22, 26).Metal(60, 27, 86, 4).Metal(60, 22, 86, 4).Metal(60, 17, 86, 4)
            .Dark(80, 15, 6, 18).Dark(120, 15, 6, 18).Dark(140, 15, 8, 18).Shine(62, 144, 30)
            .Line(BluedShade, 3f, new(28, 34), new(28, 42), new(48, 42), new(48, 37))
            .Line(BluedShade, 3f, new(14, 18), new(6, 18), new(6, 30), new(14, 30)),
        AmmoBox("MinigunBox", 28, 20, OliveShade, Olive, OliveLight), grip: new(36, 42), muzzle: new(150, 23),
        magazineSeat: new(34, 13), leftGrip: new(10, 24), ejectPort: new(48, 12));

    /// <summary>
    /// The round lies inside the barrel: placed at (60, 19) it covers about x 57 to 71 and y 14 to
    /// 24, within the tube's x 56 to 110 and y 14 to 25. Drawn behind the body, it shows once it
    /// leaves the barrel.
    /// </summary>
    public static readonly GunPicture M79 = Picture(
        "M79", Canvas(112, 32)
            .WoodShape(new(1, 7), new(1, 20), new(22, 20), new(42, 18), new(42, 11), new(32, 5), new(20, 11))
            .Metal(40, 12, 18, 12).Drab(56, 14, 54, 11).Metal(104, 13, 6, 13).Wooden(56, 9, 28, 6)
            .Dark(60, 25, 14, 3).TriggerGuard(44, 12),
        Grenade("M79Round"), grip: new(40, 10), muzzle: new(110, 19), magazineSeat: new(60, 19),
        leftGrip: new(70, 10), ejectPort: new(58, 20));

    /// <summary>
    /// The rocket is seated at the tube's mouth, x 131, and reaches to about x 170, beyond the
    /// 152-pixel canvas; being a separate sprite, it is not cut off there. The port is at the
    /// flared rear end.
    /// </summary>
    public static readonly GunPicture RPG7 = Picture(
        "RPG7", Canvas(152, 32)
            .Polygon(Lit(6, 26, BluedShade, Blued, BluedLight), new(1, 6), new(16, 11), new(16, 21), new(1, 26))
            .Dark(14, 12, 118, 8).Wooden(48, 10, 28, 12).Shine(16, 130, 19)
            .DarkShape(new(58, 12), new(66, 12), new(62, 1), new(55, 2))
            .DarkShape(new(84, 12), new(90, 12), new(88, 3), new(82, 3)).Metal(40, 20, 8, 6),
        Rocket("RPG7Rocket"), grip: new(61, 7), muzzle: new(132, 16), magazineSeat: new(131, 16),
        leftGrip: new(87, 7), ejectPort: new(10, 16));

    /// <summary>
    /// The glowing strip's gradient runs from x 30 to 92, the same span as its rectangle, so the
    /// glow peaks halfway along. Change both together.
    /// </summary>
    public static readonly GunPicture LaserRifle = Picture(
        "LaserRifle", Canvas(122, 34)
            .Shape(BluedShade, Blued, BluedLight, new(1, 12), new(1, 24), new(30, 26), new(96, 24), new(104, 19), new(96, 14), new(30, 12))
            .Rect(30, 21, 62, 3, Fill.Linear(new(30, 0), new(92, 0), White, Glow, White), outlined: false)
            .Metal(96, 17, 22, 5).Circle(new(104, 19.5f), 4f, Glow).Circle(new(112, 19.5f), 3.5f, Glow)
            .DarkShape(new(40, 14), new(48, 14), new(45, 2), new(37, 3)).TriggerGuard(48, 13),
        Battery("LaserRifleCell"), grip: new(43, 10), muzzle: new(119, 20), magazineSeat: new(62, 13),
        leftGrip: new(84, 14), ejectPort: new(62, 24));

    /// <summary>
    /// The fuel tank is an AmmoBox in three reds, seated like a magazine. The left hand holds the
    /// second, forward grip, and the muzzle is at the nozzle's end, 108 + 20 = 128.
    /// </summary>
    public static readonly GunPicture Flamethrower = Picture(
        "Flamethrower", Canvas(132, 40)
            .DarkShape(new(1, 14), new(1, 26), new(30, 24), new(30, 16))
            .Metal(28, 17, 82, 7).Shine(30, 108, 23).Dark(108, 15, 20, 11).Circle(new(118, 29), 3f, Color.Hex("#ff9a3a"))
            .DarkShape(new(40, 18), new(48, 18), new(45, 5), new(37, 6))
            .DarkShape(new(80, 17), new(87, 17), new(86, 7), new(79, 7)).TriggerGuard(48, 17),
        AmmoBox("FlamethrowerTank", 30, 14, Color.Hex("#8c2a22"), Color.Hex("#b83a2e"), Color.Hex("#de6a55")), grip: new(43, 12),
        muzzle: new(128, 20), magazineSeat: new(66, 17), leftGrip: new(84, 11), ejectPort: new(66, 20));

    /// <summary>
    /// The pivot is a fraction of the canvas, the other points stay in pixels: a grip of (15, 10)
    /// on 58 by 30 gives about (0.26, 0.33). Taking both from one grip keeps the hand at the body's
    /// origin when the canvas or grip changes. slideAt matters when a slide is given.
    /// </summary>
    private static GunPicture Picture(string name, SpriteRecipe recipe, Sprite magazine, Vector2 grip, Vector2 muzzle, Vector2 magazineSeat,
        Vector2 leftGrip, Vector2 ejectPort, Sprite? slide = null, Vector2 slideAt = default) =>
        new(new Sprite("Guns/" + name, recipe, new(grip.X / recipe.Width, grip.Y / recipe.Height)), magazine, grip, muzzle, magazineSeat, leftGrip, ejectPort, slide, slideAt);

    /// <summary>
    /// The pivot is the middle of the top edge, so the part hangs down from its seat, as
    /// GunTemplate's collider, shifted down by half its height, expects. The crease at y 3 still
    /// falls inside the lowest use, the 5-pixel clip, whose fill ends at y 4.
    /// </summary>
    private static Sprite Magazine(string name, int width, int height, Color color) => new("Guns/" + name, Canvas(width, height)
        .Rect(1, 1, width - 2, height - 2, Lit(1, height - 1, color.Darker(0.3f), color, color.Lighter(0.25f)))
        .Line(color.Darker(0.4f), 1f, new(2, 3), new(width - 2, 3)), new(0.5f, 1f));

    /// <summary>
    /// The lower edge is shifted right by the curve and the canvas widened to hold it. The pivot of
    /// 0.35 keeps the seat near the middle of the top edge, not of the canvas: width 10 and curve 3
    /// make 15 pixels, so it falls at 5.25, and the edge's middle is 5.5. Check it again for a much
    /// larger curve.
    /// </summary>
    private static Sprite CurvedMagazine(string name, int width, int height, Color color, float curve) => new("Guns/" + name, Canvas(width + (int)curve + 2, height)
        .Polygon(Lit(1, height - 1, color.Darker(0.3f), color, color.Lighter(0.25f)),
            new(1, height - 1), new(width, height - 1), new(width + curve, 1), new(1 + curve, 1))
        .Line(color.Darker(0.4f), 1f, new(2 + curve * 0.4f, height * 0.4f), new(width + curve * 0.6f - 1, height * 0.4f)), new(0.35f, 1f));

    /// <summary>
    /// Takes its three shades from the caller, so it serves for olive boxes and the red tank alike.
    /// It hangs from the middle of its top edge.
    /// </summary>
    private static Sprite AmmoBox(string name, int width, int height, Color shade, Color body, Color light) => new("Guns/" + name, Canvas(width, height)
        .RoundRect(1, 1, width - 2, height - 2, 2, Lit(1, height - 1, shade, body, light))
        .Line(shade, 1f, new(3, height / 2f), new(width - 3, height / 2f)), new(0.5f, 1f));

    /// <summary>
    /// The red hull ends at x 9 and the brass begins at x 8, an overlap that leaves no gap. The
    /// pivot is the centre, so half the shell lies below its seat.
    /// </summary>
    private static Sprite Shell(string name) => new("Guns/" + name, Canvas(12, 6)
        .Rect(1, 1, 8, 4, Lit(1, 5, ShellRed.Darker(0.3f), ShellRed, ShellRed.Lighter(0.3f)))
        .Rect(8, 1, 3, 4, Lit(1, 5, Brass.Darker(0.3f), Brass, BrassLight)), new(0.5f, 0.5f));

    /// <summary>
    /// The pivot is near the left end, 0.2 of 14 or 2.8 pixels in, so most of the round reaches
    /// from the seat toward the muzzle.
    /// </summary>
    private static Sprite Grenade(string name) => new("Guns/" + name, Canvas(14, 10)
        .Rect(1, 1, 6, 8, Lit(1, 9, Brass.Darker(0.3f), Brass, BrassLight))
        .RoundRect(6, 1, 7, 8, 3, Lit(1, 9, OliveShade, Olive, OliveLight)), new(0.2f, 0.5f));

    /// <summary>
    /// The pivot is about one pixel from the tail, at half height, so the warhead sticks out
    /// forward of the seat.
    /// </summary>
    private static Sprite Rocket(string name) => new("Guns/" + name, Canvas(40, 18)
        .Rect(1, 6, 12, 6, Lit(6, 12, OliveShade, Olive, OliveLight))
        .Polygon(Lit(1, 17, OliveShade, Olive, OliveLight), new(12, 3), new(26, 1), new(38, 9), new(26, 17), new(12, 15)), new(0.03f, 0.5f));

    /// <summary>
    /// Hangs from its top edge like a magazine, with the glowing window drawn without an outline.
    /// </summary>
    private static Sprite Battery(string name) => new("Guns/" + name, Canvas(16, 12)
        .RoundRect(1, 1, 14, 10, 2, Lit(1, 11, BluedShade, Blued, BluedLight))
        .Rect(4, 4, 8, 3, Glow, outlined: false), new(0.5f, 1f));

    /// <summary>
    /// The flag picks body and groove colours together, dark metal or wood. The centre pivot makes
    /// slideAt the pump's middle, from which the left hand is measured.
    /// </summary>
    private static Sprite Pump(string name, int width, int height, bool dark) => new("Guns/" + name, Canvas(width, height)
        .RoundRect(1, 1, width - 2, height - 2, 2, dark ? Lit(1, height - 1, BluedShade, Blued, BluedLight) : Lit(1, height - 1, WoodShade, Wood, WoodLight))
        .Grooves(2, width - 2, 2, height - 2, 4, dark ? BluedShade : WoodShade), new(0.5f, 0.5f));

    /// <summary>
    /// The pivot, 2.1 pixels across and 8 up, is the rod's left end, so slideAt marks that end and
    /// the knob sits about 9 pixels right of it and 5 below.
    /// </summary>
    private static Sprite Bolt(string name) => new("Guns/" + name, Canvas(14, 10)
        .Line(SteelShade, 2.5f, new(2, 8), new(8, 8), new(11, 3))
        .Circle(new(11, 3), 2.2f, Steel), new(0.15f, 0.8f));
}
