namespace Deadrows.Platform;

/// <summary>How a sprite's pixels are drawn; baked once per window.</summary>
public abstract class SpriteRecipe
{
}
