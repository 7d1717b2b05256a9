/*
 * Draws the small sprites that guns shed or emit, using the shared paints and helpers of GunPaint.
 * The sprites are built once, when the class is first used, and Case maps a gun's CaseKind to one
 * of them. Pieces that tumble or drift pivot on their centre, while the beam and its mask pivot on
 * the middle of their left edge, so stretching them moves only the right end.
 */
using static Deadrows.Content.Weapons.GunPaint;

namespace Deadrows.Content.Weapons;

/// <summary>What guns throw into the street: cases and clips, the laser's beam and mask, flames and smoke.</summary>
public static class GunEffectArt
{
    /// <summary>
    /// The two numbers given to Lit match the rectangle's bottom and top: it starts at 1 and is 3
    /// high, so 1 and 4. Change them together.
    /// </summary>
    public static readonly Sprite PistolCase = new("Guns/PistolCase", Canvas(8, 5).Rect(1, 1, 6, 3, Lit(1, 4, Brass.Darker(0.3f), Brass, BrassLight)), new(0.5f, 0.5f));

    /// <summary>
    /// The outline narrows from 3 pixels high to 1 at its right end, which tells it from the pistol
    /// case.
    /// </summary>
    public static readonly Sprite RifleCase = new("Guns/RifleCase", Canvas(11, 5)
        .Polygon(Lit(1, 4, Brass.Darker(0.3f), Brass, BrassLight), new(1, 1), new(7, 1), new(10, 2), new(10, 3), new(7, 4), new(1, 4)), new(0.5f, 0.5f));

    /// <summary>
    /// The brass starts at x 8 while the red ends at 9; drawn later, it covers that shared column
    /// and leaves no gap.
    /// </summary>
    public static readonly Sprite ShotgunCase = new("Guns/ShotgunCase", Canvas(12, 6)
        .Rect(1, 1, 8, 4, Lit(1, 5, ShellRed.Darker(0.3f), ShellRed, ShellRed.Lighter(0.3f)))
        .Rect(8, 1, 3, 4, Lit(1, 5, Brass.Darker(0.3f), Brass, BrassLight)), new(0.5f, 0.5f));

    public static readonly Sprite GrenadeCase = new("Guns/GrenadeCase", Canvas(9, 9).Rect(1, 1, 7, 7, Lit(1, 8, Brass.Darker(0.3f), Brass, BrassLight)), new(0.5f, 0.5f));

    public static readonly Sprite Clip = new("Guns/Clip", Canvas(12, 5).Rect(1, 1, 10, 3, Lit(1, 4, SteelShade, Steel, SteelLight)), new(0.5f, 0.5f));

    /// <summary>The laser: a hot white core in a cyan glow, drawn from its left end.</summary>
    public static readonly Sprite Beam = new("Guns/LaserBeam", new SpriteRecipe(64, 8)
        .Rect(0, 0, 64, 8, Fill.Linear(new(0, 0), new(0, 8), Glow.WithAlpha(0f), Glow.WithAlpha(0.8f), Color.White, Glow.WithAlpha(0.8f), Glow.WithAlpha(0f)), outlined: false),
        new(0f, 0.5f));

    /// <summary>A solid block; only its shape matters, as a mask.</summary>
    public static readonly Sprite MaskBlock = new("Guns/MaskBlock", new SpriteRecipe(16, 16).Rect(0, 0, 16, 16, Color.White, outlined: false), new(0f, 0.5f));

    /// <summary>
    /// The last colour has zero alpha at the circle's own radius, so the lick fades out before its
    /// edge and needs no outline.
    /// </summary>
    public static readonly Sprite FlameLick = new("Guns/FlameLick", new SpriteRecipe(20, 20)
        .Circle(new(10, 10), 9f, Fill.Radial(new(10, 10), 9f, Color.Hex("#fff4c0"), Color.Hex("#ffb23a"), Color.Hex("#ff5a14").WithAlpha(0f)), outlined: false), new(0.5f, 0.5f));

    public static readonly Sprite Smoke = new("Guns/Smoke", new SpriteRecipe(24, 24)
        .Circle(new(12, 12), 11f, Fill.Radial(new(12, 12), 11f, Color.Hex("#d8d4cc").WithAlpha(0.8f), Color.Hex("#a8a49c").WithAlpha(0f)), outlined: false), new(0.5f, 0.5f));

    /// <summary>
    /// Returns null for None, and for a kind added to the enum without an arm here, so callers must
    /// be ready for no sprite.
    /// </summary>
    public static Sprite? Case(CaseKind kind) => kind switch
    {
        CaseKind.Pistol => PistolCase,
        CaseKind.Rifle => RifleCase,
        CaseKind.Shotgun => ShotgunCase,
        CaseKind.Grenade => GrenadeCase,
        _ => null,
    };
}
