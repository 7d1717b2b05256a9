namespace Deadrows.Platform;

/// <summary>What a solid contact event reports.</summary>
public sealed class Collision2D
{
}
