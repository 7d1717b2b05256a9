namespace Deadrows.Platform;

/// <summary>One drawn shape of a recipe: a path, its fill, its own stroke, and whether the silhouette outline goes round it.</summary>
internal sealed record RecipeShape(RecipePath Path, Fill? Fill, Stroke? Stroke, bool Outlined, bool RoundCaps);
