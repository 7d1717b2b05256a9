namespace Deadrows.Content.Suits;

/// <summary>What a suit's figure has on its head.</summary>
public enum SuitHeadwear
{
    Hair,
    Beanie,
    ShadesBald,
    Helmet,
    GasMask,
}
