namespace Deadrows.Content.Explosions;

/// <summary>One blast's balance: its damage, how hard it throws, how far up it aims the throw, the kill zone's radius, and how big it looks and sounds.</summary>
public sealed record ExplosionNumbers(float Damage, float Force, float ForceY, float Radius, float Size, bool Big);
