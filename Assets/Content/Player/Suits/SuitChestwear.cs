namespace Deadrows.Content.Suits;

/// <summary>What a suit's figure wears over its top.</summary>
public enum SuitChestwear
{
    BagStrap,
    Vest,
    Tie,
    Plates,
    Zip,
}
