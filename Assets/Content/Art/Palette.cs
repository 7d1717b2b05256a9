namespace Deadrows.Content.Art;

/// <summary>
/// The game's colours: muted, slightly desaturated tones under a dusk sky, everything rimmed in one dark
/// ink. New art takes its colours from here so zombies, guns and tools sit in one picture.
/// </summary>
public static class Palette
{
    /// <summary>The outline of every character, prop and tool.</summary>
    public static readonly Color Ink = Color.Hex("#1c1e1a");

    /// <summary>Outline width in sprite pixels.</summary>
    public const float OutlineWidth = 2.5f;

    public static readonly Color SkinLight = Color.Hex("#aabb8c");
    public static readonly Color Skin = Color.Hex("#8da172");
    public static readonly Color SkinShade = Color.Hex("#6e8358");
    public static readonly Color SkinDark = Color.Hex("#4c5d3e");
    public static readonly Color EyeWhite = Color.Hex("#e4dcae");
    public static readonly Color Mouth = Color.Hex("#2b1313");
    public static readonly Color Teeth = Color.Hex("#d6cc98");

    public static readonly Color Blood = Color.Hex("#8a1c14");
    public static readonly Color BloodDark = Color.Hex("#531210");
    public static readonly Color BloodLight = Color.Hex("#b32a1c");

    public static readonly Color Shirt = Color.Hex("#6f8190");
    public static readonly Color ShirtShade = Color.Hex("#4f5e6b");
    public static readonly Color ShirtLight = Color.Hex("#8a9aa6");
    public static readonly Color Pants = Color.Hex("#514c44");
    public static readonly Color PantsShade = Color.Hex("#3a3631");
    public static readonly Color Belt = Color.Hex("#2f2620");
    public static readonly Color Shoe = Color.Hex("#2a2622");

    public static readonly Color Metal = Color.Hex("#5e6570");
    public static readonly Color MetalLight = Color.Hex("#8b929c");
    public static readonly Color MetalDark = Color.Hex("#383d45");
    public static readonly Color Lens = Color.Hex("#e0533a");

    public static readonly Color Cloud = Color.Hex("#6a6377");
    public static readonly Color CloudLit = Color.Hex("#a9786a");

    public static readonly Color SkyTop = Color.Hex("#18202e");
    public static readonly Color SkyMiddle = Color.Hex("#454a60");
    public static readonly Color SkyHorizon = Color.Hex("#c0845e");
    public static readonly Color Sun = Color.Hex("#e9b577");
    public static readonly Color CityFar = Color.Hex("#4a4c5e");
    public static readonly Color CityNear = Color.Hex("#262a35");
    public static readonly Color Window = Color.Hex("#d8b064");

    public static readonly Color Sidewalk = Color.Hex("#6d6a63");
    public static readonly Color SidewalkShade = Color.Hex("#55524c");
    public static readonly Color Curb = Color.Hex("#85827a");
    public static readonly Color Asphalt = Color.Hex("#414346");
    public static readonly Color AsphaltDark = Color.Hex("#36383b");
    public static readonly Color AsphaltSeam = Color.Hex("#2a2b2d");
    public static readonly Color LaneMark = Color.Hex("#b3a366");
    public static readonly Color Dirt = Color.Hex("#3b342b");
    public static readonly Color DirtDark = Color.Hex("#2a251f");

    /// <summary>The tint of the far arm and leg, so the near ones read in front.</summary>
    public static readonly Color FarLimbTint = new(0.72f, 0.74f, 0.76f);
}
