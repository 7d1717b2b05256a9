using Deadrows.Content.Art;
using static Deadrows.Content.Weapons.GunPaint;

namespace Deadrows.Content.Weapons;

/// <summary>
/// The guns drawn in the game's flat cartoon style, side on and muzzle right: inked outlines, a light edge on
/// top, a shade below. Each pivot is the grip, where the hand holds it.
/// </summary>
public static class GunArt
{
    private static readonly Color FlashCore = Color.Hex("#fff6c8");
    private static readonly Color FlashMid = Color.Hex("#ffc94a");
    private static readonly Color FlashEdge = Color.Hex("#ff7a1f");

    /// <summary>The revolver's grip, where the hand holds it, in its picture (pixels from the bottom left).</summary>
    public static readonly Vector2 RevolverGrip = new(13, 12);

    /// <summary>The muzzle's end above and ahead of the grip, in world units.</summary>
    public static readonly Vector2 RevolverMuzzle = new(0.43f, 0.1f);

    /// <summary>The cylinder's centre from the grip, in world units.</summary>
    public static readonly Vector2 RevolverCylinder = new(0.12f, 0.06f);

    public static readonly Sprite Revolver = new("Guns/Revolver", RevolverRecipe(), new(RevolverGrip.X / 60f, RevolverGrip.Y / 30f));
    public static readonly Sprite Cylinder = new("Guns/Cylinder", CylinderRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite Flash = new("Guns/Flash", FlashRecipe(), new(0.12f, 0.5f));

    private static Stroke Ink(float width) => new(Palette.Ink, width);

    private static SpriteRecipe RevolverRecipe() => new SpriteRecipe(60, 30).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Blob(Fill.Linear(new(6, 0), new(20, 0), WoodShade, Wood, WoodLight),
            new(9, 17), new(18, 17), new(17, 9), new(15, 3), new(8, 2), new(5, 5), new(6, 11))
        .Line(WoodShade, 1f, new(9, 6), new(14, 13))
        .Line(WoodShade, 1f, new(8, 10), new(12, 15))
        .Rect(14, 16, 45, 6, Fill.Linear(new(0, 16), new(0, 22), SteelShade, Steel, SteelLight))
        .Rect(55, 22, 3, 2, SteelShade, Ink(1f), outlined: false)
        .RoundRect(12, 13, 16, 10, 2, Fill.Linear(new(0, 13), new(0, 23), SteelShade, Steel, SteelLight))
        .Line(SteelShade, 1f, new(17, 14), new(17, 22))
        .Line(SteelShade, 1f, new(22, 14), new(22, 22))
        .Polygon(SteelShade, new(10, 22), new(14, 22), new(12, 26))
        .Line(Palette.Ink, 1.4f, new(16, 13), new(17, 9), new(22, 9), new(23, 13))
        .Line(Palette.Ink, 1.2f, new(19, 13), new(19.5f, 10.5f))
        .Line(SteelLight, 1f, new(29, 21), new(54, 21));

    /// <summary>A fluted cylinder, wider than tall and no higher than the frame around it, with the chambers' rims at its front.</summary>
    private static SpriteRecipe CylinderRecipe() => new SpriteRecipe(14, 10).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(1, 1, 12, 8, 3, Fill.Linear(new(0, 1), new(0, 9), SteelShade, Steel, SteelLight))
        .Line(SteelShade, 1.2f, new(3, 5), new(10, 5))
        .Line(SteelLight, 0.8f, new(3, 7.5f), new(10, 7.5f))
        .Circle(new(12, 5), 1.2f, SteelShade, outlined: false);

    private static SpriteRecipe FlashRecipe() => new SpriteRecipe(50, 30)
        .Polygon(FlashEdge, new(0, 15), new(14, 26), new(20, 19), new(48, 15), new(20, 11), new(14, 4))
        .Polygon(FlashMid, new(2, 15), new(13, 21), new(18, 17), new(36, 15), new(18, 13), new(13, 9))
        .Ellipse(new(10, 15), 8f, 5f, FlashCore, outlined: false);
}
