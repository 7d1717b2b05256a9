using Deadrows.Content.Art;

namespace Deadrows.Content.Suits;

/// <summary>What a suit looks like: the colours of skin, hair, top, shirt, trousers, boots and hands, and what is worn on head and chest.</summary>
public sealed record SuitLook(
    string Name,
    Color Skin,
    Color Hair,
    Color Top,
    Color Shirt,
    Color Trousers,
    Color Boots,
    Color Hands,
    Color Accent,
    SuitHeadwear Headwear,
    SuitChestwear Chestwear)
{
    public Color SkinLight => Color.Lerp(Skin, Color.White, 0.12f);
    public Color SkinShade => Color.Lerp(Skin, Color.Black, 0.18f);
    public Color TopLight => Color.Lerp(Top, Color.White, 0.14f);
    public Color TopShade => Color.Lerp(Top, Color.Black, 0.22f);
    public Color TrousersShade => Color.Lerp(Trousers, Color.Black, 0.25f);
    public Color BootsLight => Color.Lerp(Boots, Color.White, 0.15f);
    public Color Ink => Palette.Ink;
}
