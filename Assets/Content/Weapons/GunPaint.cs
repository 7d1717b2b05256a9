/*
 * Extends SpriteRecipe and Color with calls that each add one shaded part to a gun's drawing and
 * hand the recipe back, so a whole gun reads as one chain. A chain starts at Canvas, which sets
 * the size and the outline, and later parts are painted over earlier ones. Coordinates are pixels
 * from the bottom left with y upwards, which is why Lit puts the shade at the low end and the
 * light at the high end.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Weapons;

/// <summary>
/// The guns' materials as a small drawing vocabulary: each part is a shape lit from above (a light edge on
/// top, a shade below) and inked by the recipe's outline, as in the rest of the game's cartoon art.
/// </summary>
public static class GunPaint
{
    public static readonly Color Steel = Color.Hex("#9aa3ad");
    public static readonly Color SteelLight = Color.Hex("#c9d0d6");
    public static readonly Color SteelShade = Color.Hex("#646c76");
    public static readonly Color Blued = Color.Hex("#4b525b");
    public static readonly Color BluedLight = Color.Hex("#78818b");
    public static readonly Color BluedShade = Color.Hex("#2c3137");
    public static readonly Color Wood = Color.Hex("#7a4a2b");
    public static readonly Color WoodLight = Color.Hex("#9c6440");
    public static readonly Color WoodShade = Color.Hex("#56331d");
    public static readonly Color Olive = Color.Hex("#5f6b3c");
    public static readonly Color OliveLight = Color.Hex("#808d56");
    public static readonly Color OliveShade = Color.Hex("#434c29");
    /// <summary>
    /// Brass has no shade colour and ShellRed has neither shade nor light, so callers make the
    /// missing ends of the gradient with Darker and Lighter.
    /// </summary>
    public static readonly Color Brass = Color.Hex("#d9a93f");
    public static readonly Color BrassLight = Color.Hex("#f3d27a");
    public static readonly Color ShellRed = Color.Hex("#b83a2e");
    public static readonly Color Glow = Color.Hex("#7ff3ff");
    public static readonly Color White = Color.Hex("#e6e9ec");

    /// <summary>
    /// Alpha is put back from the source after the mix, so shading leaves a translucent colour as
    /// translucent as before; 0 keeps the colour and 1 gives black.
    /// </summary>
    public static Color Darker(this Color color, float amount) => Color.Lerp(color, Color.Black, amount).WithAlpha(color.A);

    public static Color Lighter(this Color color, float amount) => Color.Lerp(color, Color.White, amount).WithAlpha(color.A);

    public static SpriteRecipe Canvas(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    /// <summary>
    /// Only y differs between the two points, so the shading is even across a part's width. Callers
    /// pass the part's own bottom and top, so a 3-pixel rail shows the full range just as a
    /// 13-pixel receiver does.
    /// </summary>
    public static Fill Lit(float y0, float y1, Color shade, Color body, Color light) => Fill.Linear(new(0, y0), new(0, y1), shade, body, light);

    public static SpriteRecipe Metal(this SpriteRecipe r, float x, float y, float w, float h) => r.Rect(x, y, w, h, Lit(y, y + h, SteelShade, Steel, SteelLight));

    public static SpriteRecipe Dark(this SpriteRecipe r, float x, float y, float w, float h) => r.Rect(x, y, w, h, Lit(y, y + h, BluedShade, Blued, BluedLight));

    public static SpriteRecipe Wooden(this SpriteRecipe r, float x, float y, float w, float h) => r.RoundRect(x, y, w, h, 2, Lit(y, y + h, WoodShade, Wood, WoodLight));

    public static SpriteRecipe Drab(this SpriteRecipe r, float x, float y, float w, float h) => r.RoundRect(x, y, w, h, 2, Lit(y, y + h, OliveShade, Olive, OliveLight));

    /// <summary>A stock or grip outline filled with a material lit from above.</summary>
    public static SpriteRecipe Shape(this SpriteRecipe r, Color shade, Color body, Color light, params Vector2[] points)
    {
        // Min and Max throw on an empty list, so a shape needs points. The AWM stock, with y from
        // 4 to 24, is shaded over those 20 pixels.
        var (low, high) = (points.Min(p => p.Y), points.Max(p => p.Y));
        return r.Blob(Lit(low, high, shade, body, light), points);
    }

    public static SpriteRecipe WoodShape(this SpriteRecipe r, params Vector2[] points) => r.Shape(WoodShade, Wood, WoodLight, points);

    public static SpriteRecipe DarkShape(this SpriteRecipe r, params Vector2[] points) => r.Shape(BluedShade, Blued, BluedLight, points);

    public static SpriteRecipe DrabShape(this SpriteRecipe r, params Vector2[] points) => r.Shape(OliveShade, Olive, OliveLight, points);

    /// <summary>A highlight line along the top of a barrel or receiver.</summary>
    public static SpriteRecipe Shine(this SpriteRecipe r, float x0, float x1, float y) => r.Line(SteelLight, 1f, new(x0, y), new(x1, y));

    /// <summary>Shade grooves across a part (ribs, slide serrations, a pump's grip).</summary>
    public static SpriteRecipe Grooves(this SpriteRecipe r, float x0, float x1, float y0, float y1, int count, Color color)
    {
        for (var i = 1; i <= count; i++)
        {
            // Dividing by count + 1 keeps the grooves off both ends: 4 between 12 and 22 fall at
            // 14, 16, 18 and 20. A count of zero draws nothing.
            var x = x0 + (x1 - x0) * i / (count + 1);
            r = r.Line(color, 1f, new(x, y0), new(x, y1));
        }
        return r;
    }

    /// <summary>
    /// The point given is the guard's rear top corner; the guard reaches 8 pixels right and 4 down
    /// from it, so y should be the receiver's underside.
    /// </summary>
    public static SpriteRecipe TriggerGuard(this SpriteRecipe r, float x, float y) =>
        r.Line(Palette.Ink, 1.4f, new(x, y), new(x + 1, y - 4), new(x + 7, y - 4), new(x + 8, y))
         .Line(Palette.Ink, 1.2f, new(x + 3, y), new(x + 3.5f, y - 2.5f));
}
